using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Storage;

/// <summary>
/// The one reporting path for saves that fail. A failing disk fails the same way every second, so each failure
/// is logged with its cause at first and then at most once a minute (with a count of the repeats left out); the
/// game hears once, through <see cref="Failing"/>, that progress is not being kept, until a save succeeds again.
/// Loop thread only.
/// </summary>
public sealed class StorageFailures(IClock clock)
{
    public const long LogIntervalMilliseconds = 60_000;

    // errno values as .NET reports them on Unix in IOException.HResult.
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int IsADirectory = 21;
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    private readonly Dictionary<string, LogLine> lines = new(StringComparer.Ordinal);
    private readonly HashSet<string> failingFiles = new(StringComparer.Ordinal);

    /// <summary>Raised with the reason when saving starts to fail (after every file saved well again, it can be raised anew).</summary>
    public event Action<string> Failing = static _ => { };

    /// <summary>Whether some file could not be saved at its last attempt.</summary>
    public bool IsFailing => failingFiles.Count > 0;

    /// <summary>Why the latest failing save failed, in a few words a player can read; empty while nothing fails.</summary>
    public string Reason { get; private set; } = string.Empty;

    /// <summary>A short, readable cause of a failed save.</summary>
    public static string Describe(Exception error) => error switch
    {
        IOException { HResult: NoSpaceLeft or WindowsDiskFull } => "the disk is full",
        IOException { HResult: ReadOnlyFileSystem } => "the disk is read-only",
        IOException { HResult: IsADirectory } => "a folder is in the way of a save file",
        UnauthorizedAccessException => "the data folder is not writable",
        DirectoryNotFoundException => "the data folder is missing",
        _ => error.Message,
    };

    /// <summary>Records that saving <paramref name="path"/> failed with <paramref name="error"/>.</summary>
    public void Report(string path, Exception error)
    {
        var reason = Describe(error);
        LogLimited($"{path}|{reason}", $"Cannot save {path}: {reason} ({error.GetType().Name}: {error.Message})", LogType.Error);
        var startsFailing = failingFiles.Count == 0;
        failingFiles.Add(path);
        Reason = reason;
        if (startsFailing)
            Failing(reason);
    }

    /// <summary>Records that <paramref name="path"/> was saved; ends its failure.</summary>
    public void Saved(string path)
    {
        if (!failingFiles.Remove(path))
            return;
        LogLimited($"{path}|saved", $"Saving {path} works again.", LogType.Log);
        if (failingFiles.Count == 0)
            Reason = string.Empty;
    }

    private void LogLimited(string key, string message, LogType type)
    {
        var now = clock.TickCountMilliseconds;
        if (lines.TryGetValue(key, out var line) && now - line.LoggedAt < LogIntervalMilliseconds)
        {
            lines[key] = line with { Repeats = line.Repeats + 1 };
            return;
        }
        var repeats = line.Repeats > 0 ? $" (repeated {line.Repeats} times since the last report)" : string.Empty;
        lines[key] = new LogLine(now, 0);
        if (type == LogType.Error)
            Log.Error(message + repeats);
        else
            Log.Info(message + repeats);
    }

    private readonly record struct LogLine(long LoggedAt, int Repeats);
}
