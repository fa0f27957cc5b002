using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Logging;

/// <summary>
/// The engine log. Messages go to the console (when enabled) and to the subscribers of
/// <see cref="MessageReceived"/> of the flow that writes them: the running engine's, subscribed while it runs
/// and dropped when it quits, or, where no engine runs, the flow's own. So tests running side by side never
/// hear each other. A subscriber that throws is removed so it can never break logging.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<LogSubscribers?> FlowSubscribers = new();
    private static readonly EngineLocal<LogSubscribers> EngineSubscribers = new(static () => new LogSubscribers());

    /// <summary>Whether messages are echoed to standard error. The desktop program turns it on.</summary>
    public static bool ConsoleOutput { get; set; }

    /// <summary>Raised for every message of the running engine (or of the flow, when subscribed without one).</summary>
    public static event LogMessageHandler MessageReceived
    {
        add => Subscribers.Add(value);
        remove
        {
            if (Engine.IsRunning)
                EngineSubscribers.Value.Remove(value);
            FlowSubscribers.Value?.Remove(value);
        }
    }

    public static void Info(string message) => Write(message, string.Empty, LogType.Log);

    public static void Warning(string message) => Write(message, string.Empty, LogType.Warning);

    public static void Error(string message) => Write(message, string.Empty, LogType.Error);

    public static void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    /// <summary>Logs an error raised inside <paramref name="context"/>, keeping the failure's stack.</summary>
    public static void Exception(string context, Exception exception) =>
        Write($"{context}: {exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    /// <summary>
    /// <paramref name="text"/> (a path, a name from outside) fit for a log line: as it is when it is plain, else in
    /// quotes with every control character written as an escape, so it can neither break nor forge a line.
    /// </summary>
    public static string Quote(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var quoted = new System.Text.StringBuilder(text.Length + 8).Append('"');
        foreach (var c in text)
        {
            if (char.IsControl(c))
                quoted.Append(@"\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else if (c is '"' or '\\')
                quoted.Append('\\').Append(c);
            else
                quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    private static LogSubscribers Subscribers => Engine.IsRunning ? EngineSubscribers.Value : FlowSubscribers.Value ??= new();

    private static void Write(string text, string stackTrace, LogType type)
    {
        if (ConsoleOutput && Engine.TryCurrent?.Options.Silent != true)
            Console.Error.WriteLine(type == LogType.Log ? text : $"[{type}] {text}");
        var subscribers = Engine.IsRunning ? EngineSubscribers.Value : FlowSubscribers.Value;
        if (subscribers is not null)
            NotifyAll(subscribers, text, stackTrace, type);
    }

    private static void NotifyAll(LogSubscribers subscribers, string text, string stackTrace, LogType type)
    {
        foreach (var handler in subscribers.Snapshot)
        {
            try
            {
                handler(text, stackTrace, type);
            }
            catch (System.Exception)
            {
                subscribers.Remove(handler);
            }
        }
    }
}
