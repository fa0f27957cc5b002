using Glimmora.Content.Scenes;
using Glimmora.Desktop;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Desktop;

public sealed class StartUpRehearsalTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("glimmora-rehearsal-test-").FullName;

    private string DataFolder => Path.Combine(root, "data");

    private string Scratch => Path.Combine(root, "scratch");

    public StartUpRehearsalTests()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Scratch);
    }

    // The first launch in a data folder rehearses the start as far as the main scene, and whatever it plays stays out
    // of the player's folder (no save, no preference, no record) and leaves no folder of its own behind. Begun from a
    // flow that already runs an engine, it still plays on one of its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_first_launch_rehearses_up_to_the_main_scene_and_leaves_nothing_behind(bool fromAnEngine)
    {
        using var host = fromAnEngine ? new GameHost() : null;
        using (var rehearsal = StartUpRehearsal.BeginUnlessRecorded(DataFolder, Scratch))
        {
            Assert.NotNull(rehearsal);
            // Waited for without awaiting: the host's engine owns this flow's context and runs no frames meanwhile.
            Assert.True(SpinWait.SpinUntil(() => rehearsal.Played.IsCompleted, TimeSpan.FromSeconds(60)), "the rehearsal did not end");
            Assert.Equal(MainScene.Name, await rehearsal.Played);
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFolder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Scratch));
    }

    // A rehearsal that cannot even make its folder ends with what stopped it, and the launch goes on without it.
    [Fact]
    public async Task A_rehearsal_that_cannot_start_ends_with_its_fault()
    {
        var blocked = Path.Combine(root, "a file, not a folder");
        File.WriteAllBytes(blocked, []);

        using var rehearsal = StartUpRehearsal.BeginUnlessRecorded(DataFolder, blocked);

        await Assert.ThrowsAnyAsync<IOException>(() => rehearsal!.Played.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFolder));
    }

    [Fact]
    public void A_launch_with_the_last_ones_record_does_not_rehearse()
    {
        File.WriteAllBytes(Path.Combine(DataFolder, StartUpProfile.FileName), []);

        Assert.Null(StartUpRehearsal.BeginUnlessRecorded(DataFolder, Scratch));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
