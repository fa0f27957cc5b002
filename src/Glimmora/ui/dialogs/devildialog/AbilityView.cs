namespace UI.Dialogs.DevilDialog;

/// <summary>The devil's one gift.</summary>
public sealed class AbilityView : AbilityCellView;
