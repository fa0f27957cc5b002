using System.Globalization;
using Abilities;
using Character.Player;
using Data;
using Glimmora.Platform.UI;
using Services.Analytics;
using DevilCell = UI.Dialogs.DevilDialog.AbilityView;

namespace UI.Dialogs;

/// <summary>
/// The devil's dialog: one gift for a fifth of the hero's base hit points off its maximum for the rest of the run,
/// accepted or rejected; both answers are reported and both send the devil away.
/// </summary>
public sealed class DevilDialogWindow : EventDialogWindow
{
    public const string PriceFormat = "-{0} HP";

    public DevilCell? abilityView;
    public Button? acceptButton;
    public Button? rejectButton;
    public Label? hpText;

    private static BaseAbility? Offer => GameDataContainer.Global.NPC.DevilDialogAbility0.Value;

    /// <summary>The hit points the gift takes off the hero's maximum, as the abilities manager takes them.</summary>
    public static int Price => (int)((PlayerController.I?.Hero?.attributes.baseHp.Value ?? 0) * AbilitiesManager.DevilHpCost);

    protected override void OnInit()
    {
        abilityView?.Init();
        GameDataContainer.Global.NPC.DevilDialogAbility0.AddListener(this, (_, ability) => abilityView?.SetData(ability), executeImmediately: false);
        acceptButton?.AddClickListener(Accept);
        rejectButton?.AddClickListener(Reject);
    }

    // The label shows the price actually taken, which the maximum alone would misstate once abilities have raised it.
    protected override void DrawOffers()
    {
        if (hpText is not null)
            hpText.Text = string.Format(CultureInfo.InvariantCulture, PriceFormat, Price);
        AbilitiesManager.Required.ShuffleDevilDialogAbilities();
        if (acceptButton is not null)
            acceptButton.Interactable = Offer is not null;
    }

    private void Accept()
    {
        if (Offer is not { } gift)
            return;
        ReportPick(gift.Type, SkillUpgradeAnalyticsSource.MrEvil, gift.Type, AbilityType.NoneAbility);
        AbilitiesManager.Required.OnDevilDialogAbility(gift, reduceHp: true);
        H();
    }

    private void Reject()
    {
        ReportPick(AbilityType.NoneAbility, SkillUpgradeAnalyticsSource.MrEvil, TypeOf(Offer), AbilityType.NoneAbility);
        H();
    }
}
