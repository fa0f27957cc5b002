using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Services;

/// <summary>
/// The local analytics client: each event becomes one JSON line (name, parameters in order, local time) in a
/// buffer, and a flush appends the buffer to "analytics.jsonl" in the data folder. A full buffer flushes by
/// itself, so a crash loses little. Before a flush would take the file past its size limit the file is moved to
/// "analytics.1.jsonl" (replacing the older one). A file that cannot be written is reported once; from then on
/// events are dropped, as with no client at all.
/// </summary>
public sealed class FileAnalyticsClient(DataFolder folder, IClock clock, long rotateAtBytes = FileAnalyticsClient.DefaultRotateAtBytes)
    : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultRotateAtBytes = 5L * 1024 * 1024;
    public const int AutoFlushCount = 50;

    private readonly List<string> buffered = [];
    private readonly ArrayBufferWriter<byte> lineBuffer = new();
    private bool broken;

    /// <summary>The lines reported since the last flush, oldest first.</summary>
    public IReadOnlyList<string> Buffered => buffered;

    public void ReportEvent(string name, AnalyticsParameters parameters)
    {
        if (broken)
            return;
        buffered.Add(Line(name, parameters));
        if (buffered.Count >= AutoFlushCount)
            Flush();
    }

    public void Flush()
    {
        if (broken || buffered.Count == 0)
            return;
        var text = new StringBuilder();
        foreach (var line in buffered)
            text.Append(line).Append('\n');
        buffered.Clear();
        var chunk = text.ToString();
        try
        {
            RotateIfFull(Encoding.UTF8.GetByteCount(chunk));
            folder.AppendAllText(FileName, chunk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning($"Analytics: {FileName} cannot be written ({e.GetType().Name}); events are dropped from now on.");
        }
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
        using (var writer = new Utf8JsonWriter(lineBuffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
            writer.WriteString("time", clock.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(lineBuffer.WrittenSpan);
    }
}
