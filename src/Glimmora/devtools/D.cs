using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Nubrick.Helpers.DebugHelper;

/// <summary>
/// The debug log: lines on channels switched in the scene's <see cref="DInspector"/>, and, from <see cref="Init"/>
/// on, the capture of every line the engine logs. The capture belongs to the engine and keeps its newest
/// <see cref="CaptureLimit"/> lines, so a long session never grows it without end.
/// </summary>
public static class D
{
    public const int CaptureLimit = 1000;

    private static readonly EngineLocal<Queue<Message>> Captured = new(static () => new Queue<Message>(CaptureLimit));
    private static readonly EngineLocal<bool> Capturing = new(static () => false);

    /// <summary>The captured lines, oldest first.</summary>
    public static IReadOnlyCollection<Message> Messages => Captured.Value;

    /// <summary>Starts capturing the engine's log; a second call changes nothing.</summary>
    public static void Init()
    {
        if (Capturing.Value)
            return;
        Capturing.Value = true;
        Glimmora.Platform.Logging.Log.MessageReceived += Capture;
    }

    /// <summary>Writes <paramref name="text"/> to the engine log as an ordinary line.</summary>
    public static void Log(string text) => Glimmora.Platform.Logging.Log.Info(text);

    /// <summary>Writes "KEY: text" when the channel is switched on in the scene's inspector; nothing otherwise.</summary>
    public static void Log(string key, string text)
    {
        if (DInspector.I is { } inspector && inspector.IsOn(key))
            Glimmora.Platform.Logging.Log.Info(key.ToUpperInvariant() + ": " + text);
    }

    private static void Capture(string text, string stackTrace, LogType type)
    {
        var queue = Captured.Value;
        if (queue.Count >= CaptureLimit)
            queue.Dequeue();
        queue.Enqueue(new Message(text, stackTrace, type, Time.TimeSinceStart));
    }
}
