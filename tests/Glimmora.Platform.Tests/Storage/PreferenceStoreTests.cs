using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly TempFolder temp = new();
    private readonly DataFolder folder;

    public PreferenceStoreTests()
    {
        folder = new DataFolder(temp.Path);
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }


    private string PrefsPath => folder.PathOf(PreferenceStore.FileName);

    [Fact]
    public void Values_ReadBackByKind_AndAnotherKindGivesTheDefault()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("Gold", 120);
        store.SetFloat("Volume", 0.75f);
        store.SetString("Nick", "Mage");

        Assert.Equal(120, store.GetInt("Gold", 5));
        Assert.Equal(0.75f, store.GetFloat("Volume", 1f));
        Assert.Equal("Mage", store.GetString("Nick", "x"));
        Assert.Equal(9f, store.GetFloat("Gold", 9f));
        Assert.Equal("d", store.GetString("Gold", "d"));
        Assert.Equal(7, store.GetInt("Nick", 7));
        Assert.Equal(3, store.GetInt("Absent", 3));
        Assert.Null(store.GetString("Absent", null));
    }

    [Fact]
    public void EmptyText_IsAStoredValue_NotAnAbsentKey()
    {
        var store = new PreferenceStore(folder);
        store.SetString("Balance", "");
        store.SetString("Other", null);

        Assert.True(store.HasKey("Balance"));
        Assert.Equal("", store.GetString("Balance", "100"));
        Assert.Equal("", store.GetString("Other", "100"));
    }

    [Fact]
    public void OverwritingWithAnotherKind_ReplacesTheEntry()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("Key", 4);
        store.SetString("Key", "four");

        Assert.Equal(-1, store.GetInt("Key", -1));
        Assert.Equal("four", store.GetString("Key"));
    }

    [Fact]
    public void DeleteKey_AndDeleteAll_RemoveEntries_AndMarkTheStoreChanged()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();

        store.DeleteKey("Missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("A");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("A"));

        store.DeleteAll();
        store.Save();
        Assert.False(new PreferenceStore(folder).HasKey("B"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_SurviveAReload_Exactly(float value)
    {
        var store = new PreferenceStore(folder);
        store.SetFloat("F", value);
        store.Save();

        Assert.Equal(value, new PreferenceStore(folder).GetFloat("F"));
    }

    [Fact]
    public void EveryKind_SurvivesAReload_WithItsKind()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("Int", int.MinValue);
        store.SetString("Text", "ünï \"quoted\" \n line");
        store.SetString("Number", "12");
        store.Save();

        var loaded = new PreferenceStore(folder);
        Assert.Equal(int.MinValue, loaded.GetInt("Int"));
        Assert.Equal("ünï \"quoted\" \n line", loaded.GetString("Text"));
        Assert.Equal(0, loaded.GetInt("Number"));
        Assert.False(loaded.IsDirty);
    }

    [Fact]
    public void FlushIfChanged_WritesOnlyAfterAChange()
    {
        var store = new PreferenceStore(folder);
        store.FlushIfChanged();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("A", 1);
        Assert.True(store.IsDirty);
        store.FlushIfChanged();
        Assert.False(store.IsDirty);
        store.SetInt("A", 1);
        Assert.False(store.IsDirty);
        var written = File.GetLastWriteTimeUtc(PrefsPath);
        File.SetLastWriteTimeUtc(PrefsPath, written.AddDays(-1));

        store.FlushIfChanged();

        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(PrefsPath));
        Assert.Equal(1, new PreferenceStore(folder).GetInt("A"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"double\",\"value\":1}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"int\",\"value\":\"1\"}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"int\",\"value\":1.5}]}")]
    [InlineData("{\"format\":1,\"entries\":[{\"key\":\"A\",\"kind\":\"float\",\"value\":\"abc\"}]}")]
    [InlineData("{\"format\":2,\"entries\":[]}")]
    [InlineData("[]")]
    [InlineData("")]
    public void DamagedFile_IsMovedAside_Logged_AndTheBackupRead(string damaged)
    {
        WriteTwoGenerations();
        File.WriteAllText(PrefsPath, damaged);

        var store = new PreferenceStore(folder);

        Assert.Equal(1, store.GetInt("Gen"));
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".damaged-1"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(log, m => m.Type == LogType.Warning && m.Text.Contains("damaged"));
        Assert.True(store.IsDirty);
        store.FlushIfChanged();
        Assert.Equal(1, new PreferenceStore(folder).GetInt("Gen"));
    }

    [Fact]
    public void DamagedFileWithoutBackup_GivesAnEmptyStore_AndNeverOverwritesEarlierDamage()
    {
        File.WriteAllText(PrefsPath + ".damaged-1", "older damage");
        File.WriteAllText(PrefsPath, "{broken");

        var store = new PreferenceStore(folder);

        Assert.False(store.HasKey("Gen"));
        Assert.Equal("older damage", File.ReadAllText(PrefsPath + ".damaged-1"));
        Assert.Equal("{broken", File.ReadAllText(PrefsPath + ".damaged-2"));
    }

    [Fact]
    public void DamagedFileAndDamagedBackup_GiveAnEmptyStore_WithBothLogged()
    {
        WriteTwoGenerations();
        File.WriteAllText(PrefsPath, "{broken");
        File.WriteAllText(PrefsPath + ".bak", "{broken too");

        var store = new PreferenceStore(folder);

        Assert.False(store.HasKey("Gen"));
        Assert.Equal(2, log.Count(m => m.Type == LogType.Warning));
    }

    [Fact]
    public void FailedWrite_IsLoggedOnce_KeepsTheStoreDirty_AndIsRetriedOnTheNextChange()
    {
        var store = new PreferenceStore(folder);
        Directory.CreateDirectory(PrefsPath); // a folder in the way makes every write fail
        store.SetInt("A", 1);

        store.FlushIfChanged();
        store.FlushIfChanged();
        Assert.False(store.Save());

        Assert.True(store.IsDirty);
        Assert.Single(log, m => m.Type == LogType.Exception);

        Directory.Delete(PrefsPath);
        store.SetInt("A", 2);
        store.FlushIfChanged();
        Assert.False(store.IsDirty);
        Assert.Equal(2, new PreferenceStore(folder).GetInt("A"));
    }

    private void WriteTwoGenerations()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("Gen", 1);
        store.Save();
        store.SetInt("Gen", 2);
        store.Save();
    }
}
