using System.Globalization;
using Abilities;
using Character.Player;
using Data;
using Glimmora.Platform.UI;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>The devil's dialog: one gift for a fifth of the hero's base hit points off its maximum, taken or refused.</summary>
public sealed class DevilDialogWindow : EventDialogWindow
{
    public const string PriceFormat = "-{0} HP";

    /// <summary>The price line.</summary>
    public Label? hpText;

    private BaseAbility? offer;

    protected override void DrawOffers()
    {
        // The price shown is the one taken.
        var baseHp = PlayerController.I?.character?.attributes.baseHp.Value ?? 0;
        if (hpText is not null)
            hpText.Text = string.Format(CultureInfo.InvariantCulture, PriceFormat, (int)(baseHp * AbilitiesManager.DevilHpCost));
        AbilitiesManager.I?.ShuffleDevilDialogAbilities();
        offer = GameDataContainer.Global.NPC.DevilDialogAbility0.Value;
        ShowOffer(0, offer?.Name ?? string.Empty, offer is not null);
    }

    protected override void Pick(int index)
    {
        if (offer is not { } gift)
            return;
        ReportPick(gift.Type, SkillUpgradeAnalyticsSource.MrEvil, gift.Type, AbilityType.NoneAbility);
        AbilitiesManager.I?.OnDevilDialogAbility(gift, reduceHp: true);
        Hide(false);
    }

    protected override void OnContinue()
    {
        ReportPick(AbilityType.NoneAbility, SkillUpgradeAnalyticsSource.MrEvil, TypeOf(offer), AbilityType.NoneAbility);
        Hide(false);
    }
}
