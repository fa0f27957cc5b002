using Abilities;

namespace UI.Battle;

/// <summary>The ability choice at the start of a run: offers from the good pool, and a title that never follows the level.</summary>
public sealed class SelectStartAbilityWindow : SelectAbilityWindow
{
    public override void RecalculateAbilities() => AbilitiesManager.I?.ShuffleGoodSelectDialogAbilities();

    protected override bool WritesLevel => false;
}
