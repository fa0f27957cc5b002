using Glimmora.Platform.Logging;

namespace DebugTools;

/// <summary>The debug log: channel-switched lines, and the capture of every log message once started.</summary>
public static class D
{
    /// <summary>The oldest captured messages are dropped beyond this many.</summary>
    public const int CaptureLimit = 500;

    private static readonly Queue<(double Time, string Message)> captured = new();

    public static IReadOnlyCollection<(double Time, string Message)> Captured => captured;

    public static void Init()
    {
        Glimmora.Platform.Logging.Log.MessageReceived -= Capture;
        Glimmora.Platform.Logging.Log.MessageReceived += Capture;
    }

    /// <summary>Writes "KEY: text" when the channel is switched on in the scene's inspector; nothing otherwise.</summary>
    public static void Log(string key, string text)
    {
        if (DInspector.I is { } inspector && inspector.IsOn(key))
            Glimmora.Platform.Logging.Log.Info(key.ToUpperInvariant() + ": " + text);
    }

    private static void Capture(string message, string stackTrace, LogType type)
    {
        if (captured.Count >= CaptureLimit)
            captured.Dequeue();
        captured.Enqueue((Glimmora.Platform.Loop.Time.UnscaledTimeSinceStart, message));
    }
}
