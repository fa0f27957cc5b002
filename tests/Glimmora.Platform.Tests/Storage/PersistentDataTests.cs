using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

/// <summary>The store and the save writer as the engine runs them: at the end of every frame, and at quit.</summary>
public sealed class PersistentDataTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_change_made_just_before_quit_is_on_disk_when_quit_returns()
    {
        using (var host = new GameHost(temp.Path))
        {
            PersistentData.Preferences.SetInt("Gold", 250);
            PersistentData.Writer.Open("Save.json").Save("{\"run\":1}"u8);
            host.Engine.Quit();

            Assert.Equal("{\"run\":1}", File.ReadAllText(temp.File("Save.json")));
        }
        using var again = new GameHost(temp.Path);
        Assert.Equal(250, PersistentData.Preferences.GetInt("Gold"));
    }

    [Fact]
    public void A_change_is_handed_to_the_writer_within_a_second_of_frames_without_a_quit()
    {
        using var host = new GameHost(temp.Path);
        host.Step();
        PersistentData.Preferences.SetInt("Gold", 250);

        host.StepSeconds(1f);
        // Waits for what the frames handed to the writer; it takes no snapshot of its own.
        PersistentData.Writer.Flush();

        Assert.Contains("\"key\":\"Gold\",\"kind\":\"int\",\"value\":250", File.ReadAllText(temp.File(PreferenceStore.FileName)));
        Assert.False(PersistentData.Preferences.IsDirty);
    }
}
