/*
 * Tests SaveDataManager, a keyed store of simple values kept in GameData.dat in the host's data
 * folder. Init loads that file, SaveData and the typed GetData work on the loaded values, and a
 * second GameHost on the same folder stands for the next launch.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;
using Nubrick.SaveData;

namespace Glimmora.Tests.Framework.SaveData;

public sealed class SaveDataManagerTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_of_each_kind_round_trip_through_a_relaunch()
    {
        SaveDataManager.I.Init();
        SaveDataManager.SaveData("level", 7);
        SaveDataManager.SaveData("ticks", 638_000_000_000_000_000L);
        SaveDataManager.SaveData("volume", 0.25f);
        SaveDataManager.SaveData("name", "Mage");
        SaveDataManager.SaveData("seen", true);
        var folder = host.DataFolder;
        host.Engine.Quit();

        using var relaunch = new GameHost(folder);
        // The second launch has to load the file again before its values can be compared.
        SaveDataManager.I.Init();

        Assert.Equal(7, SaveDataManager.GetData<int>("level"));
        Assert.Equal(638_000_000_000_000_000L, SaveDataManager.GetData<long>("ticks"));
        Assert.Equal(0.25f, SaveDataManager.GetData<float>("volume"));
        Assert.Equal("Mage", SaveDataManager.GetData<string>("name"));
        Assert.True(SaveDataManager.GetData<bool>("seen"));
        // An absent key yields null for a reference type and does not throw.
        Assert.Null(SaveDataManager.GetData<string>("absent"));
    }

    /// <summary>
    /// The contents are plain text, an entry naming a kind outside the accepted set, and an array
    /// where an object of entries is expected. Each must load as empty and leave the manager able
    /// to save.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Datas\":{\"x\":{\"kind\":\"System.Diagnostics.Process\",\"value\":\"calc\"}}}")]
    [InlineData("{\"Datas\":[1,2]}")]
    public void A_damaged_or_foreign_file_reads_as_empty(string content)
    {
        File.WriteAllText(PersistentData.Folder.PathOf("GameData.dat"), content);
        SaveDataManager.I.Init();
        Assert.False(SaveDataManager.Contains("x"));
        SaveDataManager.SaveData("after", 1);
        Assert.Equal(1, SaveDataManager.GetData<int>("after"));
    }

    [Fact]
    public void Only_the_closed_value_kinds_can_be_saved_and_a_wrong_type_read_fails()
    {
        Assert.Throws<ArgumentException>(() => SaveDataManager.SaveData("list", new List<int>()));
        SaveDataManager.SaveData("level", 3);
        // A stored int is not converted to text; asking for another type throws.
        Assert.Throws<InvalidCastException>(() => SaveDataManager.GetData<string>("level"));
    }
}
