namespace UI.Common;

/// <summary>The hubs of the always-present overlay: reward fly-ins and toasts.</summary>
public static class UIUtility
{
    public static UICollectorUtility Collector { get; } = new();

    public static UIGameMessagesUtility GameMessages { get; } = new();
}
