/*
 * Presents one offer and pays it out on a tap. The window initialises the card and sets
 * ParentWindow; its SetData then writes RewardType, which redraws the card and, for a skill, picks
 * the ability kept in tempAbility. A tap hands Grant to the window's Take, which runs one grant
 * per showing and then hides the window.
 */
using System.Globalization;
using Abilities;
using Data;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Analytics;
using UI.Common;

namespace Services.Ads;

/// <summary>
/// One card of the between-room reward choice: energy, gold or a random gift of the angel's pool. A tap anywhere on
/// the card takes its reward and closes the choice.
/// </summary>
public sealed class InterstitialRewardView : View, IPointerClickHandler
{
    public SceneObject? energyRewardParent;
    public Label? energyRewardText;
    public SceneObject? goldRewardParent;
    public Label? goldRewardText;
    public SceneObject? skillRewardParent;
    public Image? skillImage;
    public Label? skillDescription;

    private InterstitialRewardType interstitialRewardType;
    private BaseAbility? tempAbility;

    /// <summary>The choice the card closes when taken.</summary>
    public InterstitialRewardWindow? ParentWindow { get; set; }

    /// <summary>The ability a skill card offers, or none.</summary>
    public BaseAbility? TempAbility => tempAbility;

    /// <summary>What the card offers; writing it refreshes the card (a skill card draws a new gift).</summary>
    public InterstitialRewardType RewardType
    {
        get => interstitialRewardType;
        // There is no check for an equal value: writing Skill twice draws twice.
        set
        {
            interstitialRewardType = value;
            Refresh();
        }
    }

    private static int Energy => GameDataContainer.Global.Config.InterstitialEnergyReward;

    private static int Gold => GameDataContainer.Global.Config.InterstitialSoftReward;

    /// <summary>
    /// Gold is written once here; Refresh rewrites only the energy amount.
    /// </summary>
    protected override void OnInit() => Write(goldRewardText, Gold);

    /// <summary>
    /// Grant is passed, not called, so Take can ignore a second tap on either card while the window
    /// closes.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => ParentWindow?.Take(Grant);

    private void Grant()
    {
        switch (interstitialRewardType)
        {
            case InterstitialRewardType.Energy:
                UIUtility.Collector.Invoke(UICollectorUtilityData.EnergyTemplate(0.5f, 0.5f, Energy));
                break;
            case InterstitialRewardType.Gold:
                UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(0.5f, 0.5f, Gold));
                AnalyticsManager.SoftCurrencyAnalytics.Report(SoftCurrencyAnalyticsCategory.Reward, SoftCurrencyAnalyticsItemId.InterstitialReward, Gold);
                break;
            // A skill card without an ability matches no case: nothing is granted, yet the window
            // still closes.
            case InterstitialRewardType.Skill when tempAbility is not null:
                AbilitiesManager.Required.OnAngelDialogAbility(tempAbility);
                break;
        }
    }

    private void Refresh()
    {
        energyRewardParent?.SetActive(interstitialRewardType == InterstitialRewardType.Energy);
        goldRewardParent?.SetActive(interstitialRewardType == InterstitialRewardType.Gold);
        skillRewardParent?.SetActive(interstitialRewardType == InterstitialRewardType.Skill);
        Write(energyRewardText, Energy);
        // The draw is stored so that the ability shown is the one granted. Taking [0] needs
        // GetRandom to return at least one entry; without a manager the card stays empty.
        tempAbility = interstitialRewardType == InterstitialRewardType.Skill && AbilitiesManager.I is { } manager
            ? manager.GetRandom(1, manager.AngelDialogAbilityList, [])[0]
            : null;
        if (skillImage is not null)
        {
            skillImage.Sprite = tempAbility?.Sprite;
            // Disabled when there is no ability, so a card changed from Skill to Gold keeps no old
            // picture.
            skillImage.Enabled = tempAbility is not null;
        }
        if (skillDescription is not null)
            skillDescription.Text = tempAbility?.Description ?? string.Empty;
    }

    private static void Write(Label? label, int amount)
    {
        if (label is not null)
            label.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
