/*
 * Checks the stored best score, the chapter progress and the talent levels against freshly loaded
 * game data. Each test writes values into the static GameDataContainer, calls the one method under
 * test and reads the result back. The talent tests also build a hero, because ApplyFor puts its
 * modifiers on a character's attributes. Stats and CountModifiers read the same nine attributes,
 * one for their values and the other for how many modifiers they hold.
 */
using Character;
using Character.Attributes;
using Data;
using Data.Global.Chapter;
using Data.Global.MagicTalents;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using SchoolMagic;

namespace Glimmora.Tests.Data;

/// <summary>What the player keeps between runs: the best score, each chapter's progress and the talents a run starts with.</summary>
public sealed class ProgressRecordsTests : IDisposable
{
    private readonly GameHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the load has a host to work with.
    /// xUnit builds the class anew for each case, so values set by one case are loaded over by the
    /// next.
    /// </summary>
    public ProgressRecordsTests() => GameDataLoader.LoadAll();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The chapter outranks the map: 2-0 beats a stored 1-12, and 1-12 does not beat a stored 2-0.
    /// Within a chapter the map must be greater, so 1-6 beats 1-5 while an equal 1-1 does not count
    /// as best.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, false)]
    [InlineData(1, 5, 1, 4, false)]
    [InlineData(1, 5, 1, 6, true)]
    [InlineData(1, 12, 2, 0, true)]
    [InlineData(2, 0, 1, 12, false)]
    public void A_position_is_best_from_a_later_chapter_or_beyond_the_stored_map(int bestChapter, int bestMap, int chapter, int map, bool best)
    {
        var score = GameDataContainer.Global.Score;
        score.SetScore((ChapterType)bestChapter, bestMap);
        Assert.Equal(best, score.IsBest((ChapterType)chapter, map));
    }

    /// <summary>
    /// The greater number is kept: stored 6 with 4 offered stays 6, and stored 2 with 4 offered
    /// rises to 4.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 6)]
    [InlineData(2, 4, 4)]
    [InlineData(4, 4, 4)]
    public void Chapter_progress_never_goes_down(int stored, int offered, int kept)
    {
        var chapters = GameDataContainer.Global.Chapter;
        chapters.Datas[ChapterType.Chapter3].Progress.Value = stored;
        chapters.SetChapterProgress(ChapterType.Chapter3, offered);
        Assert.Equal(kept, chapters.Datas[ChapterType.Chapter3].Progress.Value);
        // Another chapter must still stand at 0, which catches progress written under the wrong
        // key.
        Assert.Equal(0, chapters.Datas[ChapterType.Chapter2].Progress.Value);
    }

    /// <summary>
    /// The last argument is the stat's final value, not the gain. The hero's damage factor is 1
    /// without talents, so 1.3 at level 3 means the three levels add 0.3 together.
    /// </summary>
    [Theory]
    [InlineData(TalentType.ATK_ToMonsters, 3, nameof(AttributesContainer.baseCharacterDamageFactor), 1.3f)]
    [InlineData(TalentType.ATK_ToBosses, 2, nameof(AttributesContainer.baseBossDamageFactor), 1.2f)]
    [InlineData(TalentType.ATK_CritPower, 1, nameof(AttributesContainer.baseCriticalDamageFactor), 2.2f)]
    [InlineData(TalentType.SPD_YourSpeed, 4, nameof(AttributesContainer.baseMovementSpeed), 6f)]
    [InlineData(TalentType.SPD_BulletsSpeed, 2, nameof(AttributesContainer.baseBulletSpeedFactor), 1.1f)]
    [InlineData(TalentType.SPD_FireRate, 9, nameof(AttributesContainer.baseAttackSpeed), 1.45f)]
    [InlineData(TalentType.DEF_Bulletproof, 2, nameof(AttributesContainer.baseBulletDamageBlock), 20f)]
    [InlineData(TalentType.DEF_Shatterproof, 3, nameof(AttributesContainer.baseCollisionDamageBlock), 30f)]
    [InlineData(TalentType.DEF_Dodge, 2, nameof(AttributesContainer.baseEvasionChance), 0.1f)]
    public void Each_talent_level_raises_its_own_stat_of_the_hero_and_no_other(TalentType talent, int level, string stat, float expected)
    {
        var talents = GameDataContainer.Global.MagicTalents;
        talents.Datas[MagicType.Water].TalentLevels[talent].Value = level;
        var hero = Hero();
        // Taken after Init and before the talents, so a difference between the two snapshots comes
        // from ApplyFor alone.
        var before = Stats(hero);

        talents.ApplyFor(MagicType.Water, hero);

        var after = Stats(hero);
        Assert.Equal(expected, after[stat], 1e-4f);
        // The other eight stats are compared exactly, without the tolerance used above, because
        // nothing may have moved them.
        foreach (var (name, value) in before)
            if (name != stat)
                Assert.Equal(value, after[name]);
        // Nine modifiers over nine stats although just one talent was raised: the other talents
        // add theirs too, without changing a value.
        Assert.Equal(9, CountModifiers(hero));
    }

    [Fact]
    public void Talents_of_another_school_are_not_applied()
    {
        var talents = GameDataContainer.Global.MagicTalents;
        talents.Datas[MagicType.Earth].TalentLevels[TalentType.ATK_ToMonsters].Value = 5;
        var hero = Hero();

        // The level 5 belongs to Earth and Fire is applied, so the damage factor must stay at its
        // base of 1.
        talents.ApplyFor(MagicType.Fire, hero);

        Assert.Equal(1f, hero.attributes.baseCharacterDamageFactor.Value);
    }

    private static CharacterBase Hero()
    {
        var hero = new CharacterBase { attributes = AttributesRecord.Load("Hero") };
        new SceneObject("hero").AddComponent(hero);
        // Init comes last, once the attributes are set and the hero sits on a scene object.
        hero.Init();
        return hero;
    }

    // Every stat the talents touch, read as a float; integer stats count whole units.
    private static Dictionary<string, float> Stats(CharacterBase hero)
    {
        var a = hero.attributes;
        // The keys are the field names, the same ones the theory passes with nameof, so a stat can
        // be looked up by its argument.
        return new()
        {
            [nameof(a.baseCharacterDamageFactor)] = a.baseCharacterDamageFactor.Value,
            [nameof(a.baseBossDamageFactor)] = a.baseBossDamageFactor.Value,
            [nameof(a.baseCriticalDamageFactor)] = a.baseCriticalDamageFactor.Value,
            [nameof(a.baseMovementSpeed)] = a.baseMovementSpeed.Value,
            [nameof(a.baseBulletSpeedFactor)] = a.baseBulletSpeedFactor.Value,
            [nameof(a.baseAttackSpeed)] = a.baseAttackSpeed.Value,
            [nameof(a.baseBulletDamageBlock)] = a.baseBulletDamageBlock.Value,
            [nameof(a.baseCollisionDamageBlock)] = a.baseCollisionDamageBlock.Value,
            [nameof(a.baseEvasionChance)] = a.baseEvasionChance.Value,
        };
    }

    /// <summary>
    /// Sums over the same nine stats as Stats. A stat added there belongs here as well, and the
    /// expected count of 9 changes with it.
    /// </summary>
    private static int CountModifiers(CharacterBase hero)
    {
        var a = hero.attributes;
        return a.baseCharacterDamageFactor.BaseModifiers.Count + a.baseBossDamageFactor.BaseModifiers.Count
            + a.baseCriticalDamageFactor.BaseModifiers.Count + a.baseMovementSpeed.BaseModifiers.Count
            + a.baseBulletSpeedFactor.BaseModifiers.Count + a.baseAttackSpeed.BaseModifiers.Count
            + a.baseBulletDamageBlock.BaseModifiers.Count + a.baseCollisionDamageBlock.BaseModifiers.Count
            + a.baseEvasionChance.BaseModifiers.Count;
    }
}
