using System.Collections;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Hosting;

/// <summary>
/// Keeps every message the log writes from its creation to its disposal: those of the running engine, or
/// those of the calling flow when no engine runs. The one way tests listen to the log.
/// </summary>
public sealed class LogCapture : IReadOnlyList<LogEntry>, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture() => Log.MessageReceived += Record;

    public IReadOnlyList<LogEntry> Entries => entries;

    public int Count => entries.Count;

    public LogEntry this[int index] => entries[index];

    /// <summary>The texts of every message, in order.</summary>
    public IReadOnlyList<string> Texts => [.. entries.Select(e => e.Text)];

    /// <summary>The texts of the messages of one type, in order.</summary>
    public IReadOnlyList<string> TextsOf(LogType type) => [.. entries.Where(e => e.Type == type).Select(e => e.Text)];

    public void Clear() => entries.Clear();

    public IEnumerator<LogEntry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => Log.MessageReceived -= Record;

    private void Record(string text, string stackTrace, LogType type) => entries.Add(new LogEntry(text, stackTrace, type));
}
