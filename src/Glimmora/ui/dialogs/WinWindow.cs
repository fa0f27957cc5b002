namespace UI.Dialogs;

/// <summary>The window of a won chapter.</summary>
public sealed class WinWindow : WinLooseWindowBase;
