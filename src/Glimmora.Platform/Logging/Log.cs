namespace Glimmora.Platform.Logging;

/// <summary>
/// The engine log. Messages go to the console (when enabled) and to every subscriber of
/// <see cref="MessageReceived"/>; a subscriber that throws is removed so it can never break logging.
/// </summary>
public static class Log
{
    private static readonly Lock gate = new();

    // Copy-on-write, so a handler that logs (or unsubscribes) while being called never disturbs the walk.
    private static LogMessageHandler[] handlers = [];

    /// <summary>Whether messages are echoed to standard error. The desktop program turns it on.</summary>
    public static bool ConsoleOutput { get; set; }

    /// <summary>Raised for every message, live from process start.</summary>
    public static event LogMessageHandler MessageReceived
    {
        add { lock (gate) handlers = [.. handlers, value]; }
        remove { Remove(value); }
    }

    public static void Info(string message) => Write(message, string.Empty, LogType.Log);

    public static void Warning(string message) => Write(message, string.Empty, LogType.Warning);

    public static void Error(string message) => Write(message, string.Empty, LogType.Error);

    public static void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    /// <summary>Logs an error raised inside <paramref name="context"/>, keeping the failure's stack.</summary>
    public static void Exception(string context, Exception exception) =>
        Write($"{context}: {exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    /// <summary>Removes every subscriber; a fresh test host starts from a clean log.</summary>
    public static void ClearSubscribers()
    {
        lock (gate) handlers = [];
    }

    private static void Write(string text, string stackTrace, LogType type)
    {
        if (ConsoleOutput)
            Console.Error.WriteLine(type == LogType.Log ? text : $"[{type}] {text}");
        foreach (var handler in handlers)
            Notify(handler, text, stackTrace, type);
    }

    private static void Notify(LogMessageHandler handler, string text, string stackTrace, LogType type)
    {
        try
        {
            handler(text, stackTrace, type);
        }
        catch (System.Exception)
        {
            Remove(handler);
        }
    }

    private static void Remove(LogMessageHandler handler)
    {
        lock (gate)
        {
            var index = Array.LastIndexOf(handlers, handler);
            if (index >= 0)
                handlers = [.. handlers[..index], .. handlers[(index + 1)..]];
        }
    }
}
