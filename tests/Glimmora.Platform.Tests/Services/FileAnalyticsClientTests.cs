/*
 * Checks the analytics client that writes events to a file as lines of JSON: the format, writing
 * without a flush, rotation by size, a file that cannot be written, and the flush on quitting.
 * Each test works in its own temporary folder and reads the log back from disk, so it sees only
 * what really reached the file.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;
using Glimmora.Platform.Tests.Storage;

namespace Glimmora.Platform.Tests.Services;

public sealed class FileAnalyticsClientTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DataFolder folder;
    private readonly FakeClock clock = new(new DateTime(2026, 6, 1, 23, 59, 58, 250));

    /// <summary>
    /// The folder needs the path of the temporary one, and a field initialiser cannot read another
    /// instance field, so it is set here.
    /// </summary>
    public FileAnalyticsClientTests() => folder = new DataFolder(temp.Path);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void An_event_is_one_json_line_with_its_parameters_in_order_and_their_kinds_and_the_local_time()
    {
        var client = new FileAnalyticsClient(folder, clock);

        client.ReportEvent("rate_us", new AnalyticsParameters().Add("show_reason", "new_player").Add("result", 5).Add("ok", true));
        client.Flush();

        Assert.Equal(
            "{\"name\":\"rate_us\",\"parameters\":{\"show_reason\":\"new_player\",\"result\":5,\"ok\":true},\"time\":\"2026-06-01T23:59:58.250\"}\n",
            ReadLog());
    }

    // A game killed right after an event keeps it: nothing waits for a flush or for more events.
    [Fact]
    public void Each_line_reaches_the_file_by_itself_and_later_ones_are_appended()
    {
        var client = new FileAnalyticsClient(folder, clock);
        client.ReportEvent("a", new AnalyticsParameters());
        // Waiting for the first line before reporting more makes sure that the later ones meet an
        // existing file and must be appended to it.
        WaitForLines(1);
        client.ReportEvent("b", new AnalyticsParameters());
        client.ReportEvent("c", new AnalyticsParameters());
        WaitForLines(3);

        // Cut at the quotes, a line begins with a brace, name, a colon and then the event's name,
        // which is therefore piece 3.
        Assert.Equal(["a", "b", "c"], Lines().Select(static l => l.Split('"')[3]));
    }

    [Fact]
    public void A_flush_that_would_pass_the_size_limit_moves_the_file_aside_first()
    {
        // Each line here takes 140 bytes with its line break. Two make 280 and fit into 300; the
        // third would make 420, so the first two are moved aside and event_2 starts a new file.
        var client = new FileAnalyticsClient(folder, clock, rotateAtBytes: 300);
        for (var i = 0; i < 3; i++)
        {
            client.ReportEvent($"event_{i}", new AnalyticsParameters().Add("padding", new string('x', 60)));
            client.Flush();
        }

        Assert.True(folder.TryReadAllText(FileAnalyticsClient.RotatedFileName, out var rotated));
        Assert.Contains("event_0", rotated);
        Assert.Contains("event_1", rotated);
        Assert.DoesNotContain("event_2", rotated);
        Assert.StartsWith("{\"name\":\"event_2\"", ReadLog());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_later_events_are_dropped()
    {
        // A directory in the place of the log file makes every attempt to write it fail.
        Directory.CreateDirectory(folder.PathOf(FileAnalyticsClient.FileName));
        using var log = new LogCapture();

        var client = new FileAnalyticsClient(folder, clock);
        client.ReportEvent("a", new AnalyticsParameters());
        client.Flush();
        client.ReportEvent("b", new AnalyticsParameters());
        client.Flush();

        Assert.Single(log.TextsOf(LogType.Warning), w => w.Contains(FileAnalyticsClient.FileName));
    }

    [Fact]
    public void Quitting_the_engine_flushes_the_buffer()
    {
        using var host = new GameHost(temp.Path);
        var client = new FileAnalyticsClient(PersistentData.Folder, host.Clock);
        // This is what ties the client to the engine: nothing else in the test hands it over, so
        // it must be set before quitting.
        ServiceDevices.Current.Analytics = client;
        client.ReportEvent("loading", new AnalyticsParameters().Add("loading_step", "ads_initialized"));

        host.Engine.Quit();

        Assert.Contains("ads_initialized", ReadLog());
    }

    private string[] Lines() => ReadLog().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Lines arrive without any call to wait on, so the file is polled, and after ten seconds the
    /// test fails with the number found.
    /// </summary>
    private void WaitForLines(int count)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Lines().Length < count)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), $"{count} lines on disk without a flush; found {Lines().Length}");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// A file that does not exist yet reads as empty, so polling can begin before the first write.
    /// </summary>
    private string ReadLog() => folder.TryReadAllText(FileAnalyticsClient.FileName, out var text) ? text : string.Empty;
}
