namespace UI.Common;

/// <summary>One toast: the message it shows.</summary>
public readonly record struct UIGameMessagesUtilityData(string Text);
