using Glimmora.Content.Scenes;
using Glimmora.Desktop;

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
    // of the player's folder (no save, no preference, no record) and leaves no folder of its own behind.
    [Fact]
    public async Task A_first_launch_rehearses_up_to_the_main_scene_and_leaves_nothing_behind()
    {
        using (var rehearsal = StartUpRehearsal.BeginUnlessRecorded(DataFolder, Scratch))
        {
            Assert.NotNull(rehearsal);
            Assert.Equal(MainScene.Name, await rehearsal.Played.WaitAsync(TimeSpan.FromSeconds(60)));
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFolder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Scratch));
    }

    [Fact]
    public void A_launch_with_the_last_ones_record_does_not_rehearse()
    {
        File.WriteAllBytes(Path.Combine(DataFolder, StartUpProfile.FileName), []);

        Assert.Null(StartUpRehearsal.BeginUnlessRecorded(DataFolder, Scratch));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
