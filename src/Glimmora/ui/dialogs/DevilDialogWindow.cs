namespace UI.Dialogs;

/// <summary>The devil's dialog.</summary>
public sealed class DevilDialogWindow : EventDialogWindow;
