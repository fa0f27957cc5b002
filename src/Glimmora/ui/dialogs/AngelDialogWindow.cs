namespace UI.Dialogs;

/// <summary>The angel's dialog.</summary>
public sealed class AngelDialogWindow : EventDialogWindow;
