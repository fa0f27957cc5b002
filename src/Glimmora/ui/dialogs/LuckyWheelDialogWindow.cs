namespace UI.Dialogs;

/// <summary>The lucky wheel's dialog.</summary>
public sealed class LuckyWheelDialogWindow : EventDialogWindow;
