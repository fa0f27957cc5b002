namespace UI.Dialogs;

/// <summary>The window of a lost run.</summary>
public sealed class LooseWindow : WinLooseWindowBase;
