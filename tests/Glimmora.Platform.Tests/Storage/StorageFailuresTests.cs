/*
 * Tests how failed saves are logged, announced through the Failing event and ended by a later
 * success. The tests call Report and Saved directly with paths and made-up exceptions, so no file
 * is written. The rig supplies only the fake clock and the captured log lines.
 */
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

public sealed class StorageFailuresTests : IDisposable
{
    private readonly StorageRig rig = new();
    /// <summary>
    /// A separate object, because the rig has none before a launch.
    /// </summary>
    private readonly StorageFailures failures;
    private readonly List<string> heard = [];

    public StorageFailuresTests()
    {
        failures = new StorageFailures(rig.Clock);
        failures.Failing += heard.Add;
    }

    public void Dispose() => rig.Dispose();

    private int Errors => rig.LogLines.Count(l => l.Type == LogType.Error);

    [Fact]
    public void A_failure_repeated_every_second_is_logged_at_first_and_then_once_a_minute_and_heard_once()
    {
        var error = new UnauthorizedAccessException("Access to the path '/data/prefs.json.tmp' is denied.");
        for (var second = 0; second < 130; second++)
        {
            failures.Report("/data/prefs.json", error);
            rig.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        // Reports come at seconds 0 to 129, and those at 0, 60 and 120 are logged. The second line
        // covers the 59 silent reports from 1 to 59.
        Assert.Equal(3, Errors);
        Assert.Contains("the data folder is not writable", rig.LogLines[0].Text);
        Assert.Contains("repeated 59 times", rig.LogLines[1].Text);
        Assert.Equal(["the data folder is not writable"], heard);
        Assert.True(failures.IsFailing);
    }

    [Fact]
    public void A_save_that_succeeds_ends_the_failure_and_a_later_failure_is_heard_again()
    {
        failures.Report("/data/Save.json", new IOException("No space left on device", 28));
        failures.Report("/data/prefs.json", new IOException("No space left on device", 28));
        failures.Saved("/data/Save.json");
        // Failures are kept by path, so prefs.json still fails after Save.json has been saved.
        Assert.True(failures.IsFailing);
        failures.Saved("/data/prefs.json");
        Assert.False(failures.IsFailing);
        Assert.Equal(string.Empty, failures.Reason);

        failures.Report("/data/prefs.json", new IOException("Read-only file system", 30));

        // The second report of a full disk was not announced, as the failure was already known.
        Assert.Equal(["the disk is full", "the disk is read-only"], heard);
    }

    [Fact]
    public void Saving_well_without_a_failure_says_nothing()
    {
        failures.Saved("/data/prefs.json");
        Assert.Empty(rig.LogLines);
        Assert.Empty(heard);
    }
}
