namespace Glimmora.Platform.Logging;

/// <summary>
/// One set of log subscribers. Copy-on-write, so a handler that logs (or unsubscribes) while being called
/// never disturbs the walk.
/// </summary>
internal sealed class LogSubscribers
{
    private readonly Lock gate = new();
    private LogMessageHandler[] handlers = [];

    public LogMessageHandler[] Snapshot => Volatile.Read(ref handlers);

    public void Add(LogMessageHandler handler)
    {
        lock (gate)
            handlers = [.. handlers, handler];
    }

    public void Remove(LogMessageHandler handler)
    {
        lock (gate)
        {
            var index = Array.LastIndexOf(handlers, handler);
            if (index >= 0)
                handlers = [.. handlers[..index], .. handlers[(index + 1)..]];
        }
    }
}
