using Abilities;
using Data.Global.Chapter;
using Data;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;
using Magic;
using SaveLoad;

namespace Glimmora.Tests.Data;

public sealed class RunSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A launch on the test's folder whose hero, wounded and holding two abilities, is saved with the run.</summary>
    private GameHost Launch()
    {
        var host = new GameHost(folder);
        SaveLoadManager.HeroState = static () => new PlayerStateData
        {
            CurHP = 300, MaxHP = 500, Magic = MagicType.Water, Abilities = [AbilityType.WallWalk, (AbilityType)3],
        };
        return host;
    }

    [Fact]
    public void A_first_launch_has_no_save()
    {
        using var host = Launch();
        GameDataLoader.LoadAll();
        Assert.False(SaveLoadManager.HasSave);
    }

    [Fact]
    public void A_save_written_mid_run_reads_back_equal_at_the_next_launch()
    {
        string written;
        using (var host = Launch())
        {
            written = StartRunAndSave(plan => (plan.CurrentMapIndex, plan.CurrentLayerIndex) = (2, 0));
        }
        using var again = Launch();
        GameDataLoader.LoadAll();
        Assert.True(SaveLoadManager.HasSave);
        Assert.True(SaveLoadManager.IsValid);
        var record = SaveLoadManager.LastSessionData!;
        Assert.Equal(written, Json.Serialize(record));
        Assert.Equal(TimeSpan.Zero, record.ChapterData!.SpawnTimer);
        Assert.Null(record.ChapterData.Maps[1].OnStart);
        Assert.Equal(MagicType.Water, record.PlayerStateData.Magic);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("map index")]
    [InlineData("layer index")]
    [InlineData("unknown room")]
    [InlineData("empty plan")]
    [InlineData("unknown chapter")]
    [InlineData("unknown layer")]
    [InlineData("lost")]
    [InlineData("other version")]
    public void A_damaged_or_edited_save_is_refused_without_an_exception(string damage)
    {
        using (var host = Launch())
        {
            var text = StartRunAndSave(static _ => { });
            PersistentData.Folder.WriteAllTextAtomic(SaveLoadManager.FileName, Damage(text, damage));
        }
        using var again = Launch();
        // A file cut short cannot be parsed; the read logs why and counts as no save.
        again.AllowException("Reading the saved run");
        GameDataLoader.LoadAll();
        Assert.False(SaveLoadManager.HasSave && SaveLoadManager.IsValid);
    }

    private static string StartRunAndSave(Action<global::Data.Stage.ChapterData> move)
    {
        GameDataLoader.LoadAll();
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        var plan = GameDataContainer.Chapter.CalculateChapterData(ChapterType.Chapter3);
        GameDataContainer.Chapter.CurrentChapterData = plan;
        move(plan);
        GameDataContainer.Stage.Soft.Value = 42;
        GameDataContainer.Stage.Level01.Value = 0.25f;
        Assert.True(SaveLoadManager.SaveCurrentState());
        Assert.True(PersistentData.Folder.TryReadAllText(SaveLoadManager.FileName, out var text));
        return text;
    }

    private static string Damage(string text, string damage) => damage switch
    {
        "truncated" => text[..(text.Length / 2)],
        "map index" => text.Replace("\"CurrentMapIndex\":0", "\"CurrentMapIndex\":99"),
        "layer index" => text.Replace("\"CurrentLayerIndex\":0", "\"CurrentLayerIndex\":-1"),
        "unknown room" => text.Replace("\"Level_0000\"", "\"Level_9999\""),
        "empty plan" => System.Text.RegularExpressions.Regex.Replace(text, "\"Maps\":\\[.*\\],\"BossCompletedCount\"", "\"Maps\":[],\"BossCompletedCount\""),
        "unknown chapter" => text.Replace("\"CurrentChapterType\":3", "\"CurrentChapterType\":9"),
        "unknown layer" => text.Replace("\"Layers\":[0]", "\"Layers\":[0,7]"),
        "lost" => text.Replace("\"IsLoose\":false", "\"IsLoose\":true"),
        "other version" => text.Replace("\"Version\":\"", "\"Version\":\"9"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };
}
