namespace UI.Battle;

/// <summary>The ability choice at the start of a run: a title that never follows the level.</summary>
public sealed class SelectStartAbilityWindow : SelectAbilityWindow
{
    protected override bool WritesLevel => false;
}
