using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Services;

/// <summary>
/// The local analytics client: each event becomes one JSON line (name, parameters in order, local time), handed
/// to a writer thread that appends it to "analytics.jsonl" in the data folder as it comes, so no frame waits for
/// the disk and a killed game loses at most the lines of the moment. <see cref="Flush"/> waits until every line
/// handed over is on disk. Before a write would take the file past its size limit the file is moved to
/// "analytics.1.jsonl" (replacing the older one). A file that cannot be written is reported once; from then on
/// events are dropped, as with no client at all.
/// </summary>
public sealed class FileAnalyticsClient(DataFolder folder, IClock clock, long rotateAtBytes = FileAnalyticsClient.DefaultRotateAtBytes)
    : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultRotateAtBytes = 5L * 1024 * 1024;

    // How long the writer thread waits for another line before it ends (the next line starts a new one).
    private const int IdleMilliseconds = 2000;

    private readonly object gate = new();
    private readonly StringBuilder pending = new();
    private readonly ArrayBufferWriter<byte> lineBuffer = new();
    private Thread? writer;
    private bool writing;
    private bool broken;
    private Exception? failure;
    private bool failureReported;

    public void ReportEvent(string name, AnalyticsParameters parameters)
    {
        ReportFailure();
        var line = Line(name, parameters);
        lock (gate)
        {
            if (broken)
                return;
            pending.Append(line).Append('\n');
            if (writer is null)
            {
                writer = new Thread(Write) { IsBackground = true, Name = "Analytics writer" };
                writer.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every line reported so far is on disk (or the file has failed).</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (pending.Length > 0 || writing)
                Monitor.Wait(gate);
        }
        ReportFailure();
    }

    private void Write()
    {
        while (TakeChunk() is { } chunk)
        {
            Exception? error = null;
            try
            {
                RotateIfFull(Encoding.UTF8.GetByteCount(chunk));
                folder.AppendAllText(FileName, chunk);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e;
            }
            lock (gate)
            {
                writing = false;
                if (error is not null)
                    (broken, failure) = (true, error);
                Monitor.PulseAll(gate);
            }
        }
    }

    // The lines waiting, or null once none came for a while (the thread then ends).
    private string? TakeChunk()
    {
        lock (gate)
        {
            while (true)
            {
                if (broken)
                    pending.Clear();
                if (pending.Length > 0)
                {
                    var chunk = pending.ToString();
                    pending.Clear();
                    writing = true;
                    return chunk;
                }
                if (broken || (!Monitor.Wait(gate, IdleMilliseconds) && pending.Length == 0))
                {
                    writer = null;
                    return null;
                }
            }
        }
    }

    // Said on the game's thread, once: the writer thread only records the failure.
    private void ReportFailure()
    {
        Exception? error;
        lock (gate)
            error = failureReported ? null : failure;
        if (error is null)
            return;
        failureReported = true;
        Log.Warning($"Analytics: {FileName} cannot be written ({error.GetType().Name}); events are dropped from now on.");
    }

    private void RotateIfFull(int adding)
    {
        var file = new FileInfo(folder.PathOf(FileName));
        if (!file.Exists || file.Length == 0 || file.Length + adding <= rotateAtBytes)
            return;
        File.Move(file.FullName, folder.PathOf(RotatedFileName), overwrite: true);
    }

    private string Line(string name, AnalyticsParameters parameters)
    {
        lineBuffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(lineBuffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                value.WriteTo(json);
            }
            json.WriteEndObject();
            json.WriteString("time", clock.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(lineBuffer.WrittenSpan);
    }
}
