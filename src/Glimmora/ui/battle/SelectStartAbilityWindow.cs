using Abilities;
using Services.Analytics;

namespace UI.Battle;

/// <summary>The ability choice at the start of a run: offers from the run-start pool, under a title that never follows the level.</summary>
public sealed class SelectStartAbilityWindow : SelectAbilityWindow
{
    public override void RecalculateAbilities() => AbilitiesManager.Required.ShuffleGoodSelectDialogAbilities();

    protected override bool WritesLevel => false;

    protected override SkillUpgradeAnalyticsSource Source => SkillUpgradeAnalyticsSource.Start;

    protected override AdsAnalyticsPlacement RerollPlacement => AdsAnalyticsPlacement.RerollStartAbility;
}
