/*
 * Puts entries into the preference store by hand, loads the game data over them and checks what
 * the game then reads, logs and writes back. xUnit builds a new instance per case, so each has its
 * own GameHost, whose clock is moved by hand to make refills countable. Entries have to be in the
 * store before GameDataLoader.LoadAll runs; after it the values are reached through
 * GameDataContainer. Lay and Entry translate between the store and the "kind:value" spelling of
 * the case data.
 */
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

    /// <summary>
    /// Among the damaged marks are text that is no number, twenty digits that overflow a long, and
    /// 9223372036854775807, which fits a long but lies beyond the last tick a DateTime can hold.
    /// </summary>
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
        // Known starting points are set only after the first step, so the 30 minutes are counted
        // from here and not from whatever mark was loaded.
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
        // Exactly one warning may name the key, however often it is read. The quotes belong to the
        // search, so that Mining_Soft does not also match a warning about Mining_SoftClamp.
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

        // All of these are checked whichever key was damaged, so a bad entry may not shift another
        // selection or the chapter worked out from them.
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
        // The arms give a bool or an int, hence object. The boxed values must agree in type too: a
        // 1 would not equal the expected true.
        object read = key switch
        {
            "IsTutorCompleted" => global.IsTutorCompleted.Value,
            "GlobalSoft" => global.Soft.Value,
            _ => global.Energy.Cur.Value,
        };

        Assert.Equal(expected, read);
        Assert.Empty(host.Log.TextsOf(LogType.Warning));
    }

    [Theory]
    [InlineData("GlobalSoft", -1, 0)]
    [InlineData("GlobalSoft", int.MaxValue, 0)]
    [InlineData("GlobalHard", -5, 0)]
    [InlineData("GameCount", -1, 1)]
    [InlineData("Energy_Cur", int.MaxValue, 0)]
    [InlineData("Fire_Talent_ATK_MonsterDamage", 1000, 0)]
    [InlineData("Fire_UpgradeCount", -1, 0)]
    [InlineData("Fire_UpgradeCount", int.MaxValue, 0)]
    [InlineData("Chapter101_Progress", 1_000_000, 0)]
    [InlineData("Score_Map", int.MinValue, 1)]
    [InlineData("Mining_SoftPerTick", int.MaxValue, 100)]
    [InlineData("Mining_SoftPerTick", -1, 100)]
    [InlineData("Mining_SoftClamp", 1e30f, 5000)]
    public void A_number_no_play_can_produce_reads_as_its_default_once(string key, float stored, int expected)
    {
        // A current mark leaves no refill due during the step below, which could lift the
        // Energy_Cur case off its expected 0.
        Store.SetDecimal("Energy_LastAddedTime", host.Clock.LocalNow.Ticks);
        // The clamp is laid as a float, the other keys as ints. int.MaxValue arrives here as the
        // float 2147483648, one too many for an int; clamping as double brings it back to
        // 2147483647, which a float cannot hold.
        if (key.StartsWith("Mining_SoftClamp", StringComparison.Ordinal))
            Store.SetFloat(key, stored);
        else
            Store.SetInt(key, (int)Math.Clamp((double)stored, int.MinValue, int.MaxValue));

        GameDataLoader.LoadAll();
        host.StepSeconds(1.1f);
        var global = GameDataContainer.Global;
        var fire = global.MagicTalents.Datas[MagicType.Fire];
        var read = key switch
        {
            "GlobalSoft" => global.Soft.Value,
            "GlobalHard" => global.Hard.Value,
            "GameCount" => global.GameCount.Value,
            "Energy_Cur" => global.Energy.Cur.Value,
            "Fire_Talent_ATK_MonsterDamage" => fire.TalentLevels[global::Data.Global.MagicTalents.TalentType.ATK_ToMonsters].Value,
            "Fire_UpgradeCount" => fire.UpgradeCount.Value,
            "Chapter101_Progress" => global.Chapter.Datas[ChapterType.Chapter1].Progress.Value,
            "Score_Map" => global.Score.Map.Value,
            "Mining_SoftPerTick" => global.Mining.SoftPerTick.Value,
            _ => (int)global.Mining.SoftClamp.Value,
        };

        Assert.Equal(expected, read);
        Assert.Single(host.Log.TextsOf(LogType.Warning), t => t.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mine_take_onto_a_balance_near_the_top_stays_at_the_top()
    {
        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;
        // Leaves room for 10 while the mine holds 300, so a plain addition would pass the cap. The
        // balance must end on the cap itself, without a warning.
        global.Soft.Value = Nubrick.Helpers.Amounts.MaxCurrency - 10;
        global.Mining.Soft.Value = 300f;

        global.Mining.Take(2);

        Assert.Equal(Nubrick.Helpers.Amounts.MaxCurrency, global.Soft.Value);
        Assert.Empty(host.Log.TextsOf(LogType.Warning));
    }

    [Fact]
    public void A_runs_gold_onto_a_balance_near_the_top_stays_at_the_top()
    {
        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;
        global.Soft.Value = Nubrick.Helpers.Amounts.MaxCurrency - 10;

        // The same cap reached through a loot item's action, again with 300 onto room for 10.
        global::Data.Loot.LootItemData.SoftTemplate(300).TakeAction!();

        Assert.Equal(Nubrick.Helpers.Amounts.MaxCurrency, global.Soft.Value);
        Assert.Empty(host.Log.TextsOf(LogType.Warning));
    }

    [Theory]
    [InlineData("Energy_LastAddedTime")]
    [InlineData("Timer_MiningADS")]
    [InlineData("Timer_MiningAdded")]
    public void A_time_mark_later_than_now_reads_as_now_once_and_its_timer_runs_from_there(string key)
    {
        // Order matters: in the Energy_LastAddedTime case the next line overwrites this mark with
        // the future one, while the other cases keep it at now.
        Store.SetDecimal("Energy_LastAddedTime", host.Clock.LocalNow.Ticks);
        Store.SetDecimal(key, host.Clock.LocalNow.AddHours(3).Ticks);
        Store.SetInt("Energy_Cur", 10);
        Store.SetFloat("Mining_Soft", 200f);

        GameDataLoader.LoadAll();
        host.StepSeconds(1.1f);
        // 61 minutes fall short of the three hours the mark lies ahead. Had it been kept, its
        // timer would still be waiting, so the results below depend on it being moved back to now.
        host.Clock.Advance(TimeSpan.FromMinutes(61));
        host.StepSeconds(1.1f);

        var global = GameDataContainer.Global;
        Assert.Single(host.Log.TextsOf(LogType.Warning), t => t.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(15, global.Energy.Cur.Value);
        Assert.True(global.Mining.HasBonusAdsSoft.Value);
        // The first test's 50 in half an hour makes 100 an hour; 61 minutes add about 101.7 to the
        // 200 laid down, within 1 of 301.
        Assert.Equal(301f, global.Mining.Soft.Value, 1f);
    }

    /// <summary>
    /// Splits at the first colon. "float:" stores a float, where the parser also accepts NaN and
    /// -Infinity; any other prefix stores the rest as text.
    /// </summary>
    private static void Lay(string key, string stored)
    {
        var value = stored[(stored.IndexOf(':') + 1)..];
        if (stored.StartsWith("float:", StringComparison.Ordinal))
            Store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
        else
            Store.SetString(key, value);
    }

    /// <summary>
    /// Has to spell an entry just as the case data does, or the comparison proves nothing: .NET
    /// prints that float as 1E+30, so a case written 1e30 would count as changed even if left
    /// alone.
    /// </summary>
    private static string Entry(string key)
    {
        Store.TryGetKind(key, out var kind);
        return kind == PreferenceKind.Float
            ? $"float:{Store.GetFloat(key).ToString(CultureInfo.InvariantCulture)}"
            : $"text:{Store.GetString(key)}";
    }
}
