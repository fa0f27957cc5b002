/*
 * Runs the weapon-to-school lookup, the switch of the hero's school and the drop of school gems
 * against a booted main scene. The tests reach the manager through its singleton, so the host
 * field must be built first; xUnit creates a fresh instance per test and Dispose takes the host
 * down afterwards. The boss-drop tests write chapter progress into the global game data, call
 * AttemptDrop, and read the outcome back by counting gem collectors on the scene.
 */
using System.Numerics;
using Character.Player;
using Data;
using Data.Stage;
using ChapterType = Data.Global.Chapter.ChapterType;
using Glimmora.Tests.Support;
using SchoolMagic;
using Utility.ItemCollector;
using Weapon;

namespace Glimmora.Tests.Combat.Schools;

/// <summary>The school of the hero's weapon, the school switch, and the gem of a locked school after its boss, on the booted game.</summary>
public sealed class MagicSchoolTests : IDisposable
{
    private readonly MainSceneHost game = new();

    public void Dispose() => game.Dispose();

    private static MagicSchoolManager Schools => MagicSchoolManager.I!;

    [Fact]
    public void Each_school_has_its_weapon_both_ways_and_a_weapon_of_no_school_is_none()
    {
        foreach (var school in new[] { MagicType.Fire, MagicType.Water, MagicType.Earth })
            Assert.Equal(school, Schools.Get(Schools.Get(school)));
        // A weapon instance that is not a key in the weapons table belongs to no school, so a new
        // MeleeWeapon gives None just as null does.
        Assert.Equal(MagicType.None, Schools.Get(new MeleeWeapon()));
        Assert.Equal(MagicType.None, Schools.Get((WeaponBase?)null));
        Assert.Null(Schools.Get(MagicType.None));
    }

    [Fact]
    public void With_two_weapons_for_one_school_the_first_listed_is_the_schools_and_both_name_it()
    {
        var second = new RangedWeapon();
        // The table is keyed by weapon, so two keys may share a school. Looking up by school must
        // then settle on one of them, and the entry already in the table wins over the one added
        // here.
        Schools.weapons.Add(second, MagicType.Water);
        var first = Schools.Get(MagicType.Water);
        Assert.NotSame(second, first);
        Assert.Equal(MagicType.Water, Schools.Get(second));
        Assert.Equal(MagicType.Water, Schools.Get(first));
    }

    [Fact]
    public void The_switch_arms_the_hero_with_the_schools_weapon_and_dresses_it_in_the_schools_skin()
    {
        var hero = PlayerController.I!.character!;
        Schools.SetTo(MagicType.Earth, hero);
        Assert.Same(Schools.Get(MagicType.Earth), hero.Weapon);
        game.Host.Step(3);
        // The skin hangs under the main node, or under the hero's own object when there is no main
        // node. Objects queued for destruction are left out so that a skin on its way out is not
        // counted beside the new one.
        var worn = (hero.MainNode ?? hero.Object).Transform.Children.Select(c => c.Object).Where(o => o.IsAlive && !o.DestroyQueued);
        Assert.Equal([GameDataContainer.Skins.PlayerSkins[MagicType.Earth]], worn.Select(o => o.TemplateKey));
    }

    [Theory]
    [InlineData(ChapterType.Chapter1, 3, new[] { CollectorItemType.WaterMagicGem })]
    [InlineData(ChapterType.Chapter1, 2, new CollectorItemType[0])]
    [InlineData(ChapterType.Chapter2, 4, new[] { CollectorItemType.EarthMagicGem })]
    [InlineData(ChapterType.Chapter2, 3, new CollectorItemType[0])]
    public void With_the_stored_defaults_a_locked_schools_gem_drops_after_its_boss_only(ChapterType chapter, int bosses, CollectorItemType[] gems)
    {
        Plan(chapter, bosses);
        Schools.AttemptDrop();
        Assert.Equal(gems, Gems());
    }

    [Fact]
    public void A_school_already_open_drops_nothing()
    {
        // Chapter 1 with three bosses is the plan that otherwise drops a water gem, so the open
        // flag alone accounts for the empty floor.
        GameDataContainer.Global.MagicTalents.Datas[MagicType.Water].IsOpen.Value = true;
        Plan(ChapterType.Chapter1, 3);
        Schools.AttemptDrop();
        Assert.Empty(Gems());
    }

    [Fact]
    public void The_gems_unlock_joins_the_runs_loot_when_the_gem_leaves_the_floor_and_opens_the_school_only_when_granted()
    {
        var loot = GameDataContainer.Loot;
        var before = loot.Items.Count;
        Schools.Drop(MagicType.Water, new Vector3(2f, 0f, -3f));
        Assert.Equal(before, loot.Items.Count);
        // Resetting the collectors clears the floor, and that moves the unlock into the loot: the
        // count goes from before to before + 1 while IsOpen stays false. TakeAll is the step that
        // opens the school.
        CollectorMain.I!.Reset();
        Assert.Equal(before + 1, loot.Items.Count);
        Assert.False(GameDataContainer.Global.MagicTalents.Datas[MagicType.Water].IsOpen.Value);
        loot.TakeAll();
        Assert.True(GameDataContainer.Global.MagicTalents.Datas[MagicType.Water].IsOpen.Value);
    }

    [Fact]
    public void A_value_outside_the_schools_has_no_gem()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Schools.Drop(MagicType.None, Vector3.Zero));
        Assert.Equal("magic", error.ParamName);
        Assert.Empty(Gems());
    }

    /// <summary>
    /// Replaces the whole chapter record, so it has to run before AttemptDrop, which decides from
    /// the chapter and its count of beaten bosses.
    /// </summary>
    private static void Plan(ChapterType chapter, int bosses) =>
        GameDataContainer.Chapter.CurrentChapterData = new ChapterData { CurrentChapterType = chapter, BossCompletedCount = bosses };

    /// <summary>
    /// Relies on the enum order: ids from FireMagicGem upwards are taken as gems. A gem is listed
    /// once per copy on the floor, so two water gems would give two entries and fail a comparison
    /// with one.
    /// </summary>
    private static CollectorItemType[] Gems() =>
        [.. CollectorMain.I!.collectors.Where(c => c.id >= CollectorItemType.FireMagicGem).SelectMany(c => Enumerable.Repeat(c.id, c.OnScene.Count))];
}
