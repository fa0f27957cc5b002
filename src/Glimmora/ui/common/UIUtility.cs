using Glimmora.Platform.Loop;
using Nubrick.Reactive;

namespace UI.Common;

/// <summary>The hubs of the always-present overlay: reward fly-ins and toasts; each engine has its own.</summary>
public static class UIUtility
{
    private static readonly EngineLocal<UICollectorUtility> EngineCollector = new(static () => new());
    private static readonly EngineLocal<UIGameMessagesUtility> EngineGameMessages = new(static () => new());

    public static UICollectorUtility Collector => EngineCollector.Value;

    public static UIGameMessagesUtility GameMessages => EngineGameMessages.Value;

    /// <summary>
    /// A flag, false at first, that tells whether <paramref name="value"/> reaches <paramref name="price"/>, set again
    /// whenever either is assigned (not at creation).
    /// </summary>
    public static ReactiveBool HasEnoughTracker(ReactiveInt value, ReactiveInt price)
    {
        var tracker = new ReactiveBool(false);
        void Track(int old, int current) => tracker.Value = value.Value >= price.Value;
        value.AddListener(Track, executeImmediately: false);
        price.AddListener(Track, executeImmediately: false);
        return tracker;
    }
}
