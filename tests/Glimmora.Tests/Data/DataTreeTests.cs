/*
 * Checks what the saved data tree writes to the preferences and how it behaves when loaded again.
 * Reading a container property for the first time creates its keys with their defaults, while some
 * state appears only with the full load. The tests therefore differ in whether they touch a
 * property, call the loader or set keys beforehand. Each test case gets its own instance, and so
 * its own host.
 */
using Data;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Data;

public sealed class DataTreeTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Nickname", "Nickname")]
    [InlineData("RateUsShowedVersion", "")]
    [InlineData("Energy_LastAddedTime", "0")]
    public void First_touch_writes_text_keys_with_their_defaults(string key, string expected)
    {
        // The value is discarded because the read itself is what writes the defaults.
        _ = GameDataContainer.Global;
        // The null fallback tells a missing key from one stored as an empty text, which one case
        // expects.
        Assert.Equal(expected, PersistentData.Preferences.GetString(key, null));
    }

    [Theory]
    [InlineData("GameCount", 1)]
    [InlineData("GlobalSoft", 0)]
    [InlineData("IsTutorCompleted", 0)]
    [InlineData("SelectedChapter", 1)]
    [InlineData("Chapter101_IsOpen", 1)]
    [InlineData("Chapter107_IsOpen", 0)]
    [InlineData("Fire_IsOpen", 1)]
    [InlineData("Water_IsBought", 0)]
    [InlineData("Earth_Talent_SPD_FireRate", 0)]
    [InlineData("DefaultMagicSchool", 1)]
    [InlineData("Mining_SoftPerTick", 100)]
    [InlineData("Score_Map", 1)]
    [InlineData("Settings_VFX", 1)]
    public void First_touch_writes_int_keys_with_their_defaults(string key, int expected)
    {
        _ = GameDataContainer.Global;
        _ = GameDataContainer.Settings;
        Assert.True(PersistentData.Preferences.HasKey(key));
        // No case expects -1, so the fallback cannot pass for a stored value.
        Assert.Equal(expected, PersistentData.Preferences.GetInt(key, -1));
    }

    [Fact]
    public void The_daily_offer_mark_appears_with_the_load_and_the_mining_cap_is_a_float()
    {
        _ = GameDataContainer.Global;
        // Touching the container is not enough for this key; the loader has to run.
        Assert.False(PersistentData.Preferences.HasKey("DailyOffer_None_TimeMark"));
        GameDataLoader.LoadAll();
        Assert.True(PersistentData.Preferences.HasKey("DailyOffer_None_TimeMark"));
        Assert.Equal(5000f, PersistentData.Preferences.GetFloat("Mining_SoftClamp", -1f));
    }

    [Fact]
    public void A_second_load_keeps_one_copy_of_the_experience_table()
    {
        GameDataLoader.LoadAll();
        // These loads repeat work the loader has done; a load that appended to the table would
        // leave more than 60 entries.
        GameDataContainer.Global.Energy.Load();
        GameDataContainer.Exp.Load();
        var levels = GameDataContainer.Stage.ExpLevels;
        Assert.Equal(60, levels.Count);
        Assert.Equal(30, levels[0]);
        // The table is cumulative: the last entry is 60 * 30 + 10 * (0 + ... + 59) = 1800 + 17700
        // = 19500.
        Assert.Equal(Enumerable.Range(0, 60).Sum(static k => 30 + 10 * k), levels[^1]);
        Assert.True(GameDataContainer.IsLoaded);
    }

    [Fact]
    public void The_legacy_balance_moves_into_soft_once()
    {
        // Both keys are set before the container is first touched in this test, so the load finds
        // an old balance waiting.
        PersistentData.Preferences.SetInt("GlobalGold", 250);
        PersistentData.Preferences.SetInt("GlobalSoft", 100);
        GameDataContainer.Global.Load();
        // The second load must add nothing: 100 + 250 stays 350, where a repeated move would give
        // 600.
        GameDataContainer.Global.Load();
        Assert.Equal(350, GameDataContainer.Global.Soft.Value);
        Assert.False(PersistentData.Preferences.HasKey("GlobalGold"));
    }

    /// <summary>
    /// Both parts of the score matter: map 9 of chapter 1 is the last that counts, and chapter 2
    /// ends the sandbox even at map 0.
    /// </summary>
    [Theory]
    [InlineData(1, 9, true)]
    [InlineData(1, 10, false)]
    [InlineData(2, 0, false)]
    public void Sandbox_is_a_best_score_below_map_10_of_chapter_1(int chapter, int map, bool expected)
    {
        GameDataContainer.Global.Score.SetScore((global::Data.Global.Chapter.ChapterType)chapter, map);
        Assert.Equal(expected, GameDataContainer.Global.IsSandBox);
    }
}
