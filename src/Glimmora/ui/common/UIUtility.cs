namespace UI.Common;

/// <summary>The hubs of the always-present overlay: reward fly-ins.</summary>
public static class UIUtility
{
    public static UICollectorUtility Collector { get; } = new();
}
