using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>
/// Base of every event reporter: turns a small value record into an event name and its parameters and hands
/// them to <see cref="SendEvent"/> (event name, parameters, whether the event is sent at once).
/// </summary>
public abstract class AnalyticsBase<T>(Action<string, AnalyticsParameters, bool> sendEvent)
{
    protected Action<string, AnalyticsParameters, bool> SendEvent { get; } = sendEvent;

    public abstract void Report(T data);
}
