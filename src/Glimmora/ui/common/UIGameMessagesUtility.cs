namespace UI.Common;

/// <summary>The toast hub: a message asked for with no overlay to show it is not shown.</summary>
public sealed class UIGameMessagesUtility : UIUtilityBase<UIGameMessagesUtilityData>;
