using System.Globalization;
using Data;
using Data.Global.Chapter;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;
using SchoolMagic;

namespace Glimmora.Tests.Data;

/// <summary>
/// A player's store with one damaged entry, loaded as at launch: the entry reads as its default (logged once,
/// stored back) and the energy and mining routines go on working. The host fails on any logged exception.
/// </summary>
public sealed class StoredValueSafetyTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    private static PreferenceStore Store => PersistentData.Preferences;

    [Theory]
    [InlineData("Energy_LastAddedTime", "text:NaN")]
    [InlineData("Energy_LastAddedTime", "text:abc")]
    [InlineData("Energy_LastAddedTime", "text:99999999999999999999")]
    [InlineData("Energy_LastAddedTime", "text:-9223372036854775808")]
    [InlineData("Timer_MiningAdded", "text:abc")]
    [InlineData("Timer_MiningAdded", "text:9223372036854775807")]
    [InlineData("Timer_MiningADS", "text:NaN")]
    [InlineData("Timer_MiningADS", "float:1E+30")]
    [InlineData("Mining_SoftClamp", "float:-Infinity")]
    [InlineData("Mining_SoftClamp", "float:-5")]
    [InlineData("Mining_Soft", "float:NaN")]
    [InlineData("Mining_SoftPerTick", "text:a hundred")]
    [InlineData("DailyOffer_None_TimeMark", "text:12a")]
    [InlineData("ADS_LastRewardShowedTime", "text:-99999999999999999999")]
    public void A_damaged_mark_or_amount_reads_as_its_default_once_and_energy_and_mining_keep_running(string key, string stored)
    {
        Lay(key, stored);

        GameDataLoader.LoadAll();
        host.StepSeconds(1.1f);
        var global = GameDataContainer.Global;
        global.Energy.Cur.Value = 10;
        global.Energy.LastAddedTime.Value = host.Clock.LocalNow.Ticks;
        global.Mining.Soft.Value = 0f;
        host.Clock.Advance(TimeSpan.FromMinutes(30));
        host.StepSeconds(1.1f);

        // Read as the lobby's offers and the advertisement pacing read them.
        _ = global.DailyOffers.HasAvailableOffers;
        _ = global.ADS.LastRewardShowedTime.Value;

        Assert.Equal(12, global.Energy.Cur.Value);
        Assert.Equal(50f, global.Mining.Soft.Value, 1f);
        Assert.Single(host.Log.TextsOf(LogType.Warning), t => t.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.NotEqual(stored, Entry(key));
    }

    [Theory]
    [InlineData("SelectedChapter", 99)]
    [InlineData("SelectedChapter", 0)]
    [InlineData("Score_Chapter", -3)]
    [InlineData("DefaultMagicSchool", 99)]
    [InlineData("DefaultMagicSchool", 0)]
    public void A_content_key_outside_its_range_reads_as_its_default_once(string key, int stored)
    {
        Store.SetInt(key, stored);

        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;

        Assert.Equal(ChapterType.Chapter1, global.Chapter.SelectedChapter.Value);
        Assert.Equal(ChapterType.Chapter1, global.Score.Chapter.Value);
        Assert.Equal(MagicType.Fire, global.MagicTalents.DefaultMagicSchool.Value);
        Assert.Equal(ChapterType.Chapter1, GameDataContainer.Chapter.CalculateChapterData().CurrentChapterType);
        Assert.Single(host.Log.TextsOf(LogType.Warning), t => t.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("IsTutorCompleted", "text:1", true)]
    [InlineData("GlobalSoft", "text:1200", 1200)]
    [InlineData("Energy_Cur", "float:20", 20)]
    public void An_entry_of_another_kind_that_converts_without_loss_keeps_its_value(string key, string stored, object expected)
    {
        Lay(key, stored);

        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;
        object read = key switch
        {
            "IsTutorCompleted" => global.IsTutorCompleted.Value,
            "GlobalSoft" => global.Soft.Value,
            _ => global.Energy.Cur.Value,
        };

        Assert.Equal(expected, read);
        Assert.Empty(host.Log.TextsOf(LogType.Warning));
    }

    private static void Lay(string key, string stored)
    {
        var value = stored[(stored.IndexOf(':') + 1)..];
        if (stored.StartsWith("float:", StringComparison.Ordinal))
            Store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
        else
            Store.SetString(key, value);
    }

    private static string Entry(string key)
    {
        Store.TryGetKind(key, out var kind);
        return kind == PreferenceKind.Float
            ? $"float:{Store.GetFloat(key).ToString(CultureInfo.InvariantCulture)}"
            : $"text:{Store.GetString(key)}";
    }
}
