using Glimmora.Platform.Loop;

namespace UI.Common;

/// <summary>The hubs of the always-present overlay: reward fly-ins and toasts; each engine has its own.</summary>
public static class UIUtility
{
    private static readonly EngineLocal<UICollectorUtility> EngineCollector = new(static () => new());
    private static readonly EngineLocal<UIGameMessagesUtility> EngineGameMessages = new(static () => new());

    public static UICollectorUtility Collector => EngineCollector.Value;

    public static UIGameMessagesUtility GameMessages => EngineGameMessages.Value;
}
