/*
 * The tests drive the manager directly through SpawnAsync, Release, ReleaseAll and
 * FindClosestEnemy, or through the rig's Spawn, and then read its signal, its list of monsters and
 * the collectors' item counts. The constructor puts down one prop and then builds the floor with
 * the hero just beyond it; the sight test depends on that layout. Monsters are mostly spawned
 * unstarted, so that they stay where they were put while a test sets their drops or looks for
 * them.
 */
using System.Numerics;
using AI.Monsters;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Support;
using Nubrick.Helpers.DebugHelper;
using Utility.ItemCollector;

namespace Glimmora.Tests.Monsters;

/// <summary>The monster manager: the all-killed signal, loot at death, the template fallback, the closest enemy and release.</summary>
public sealed class MonsterManagerTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public MonsterManagerTests()
    {
        // The prop has to exist before Build, which makes the navigation surface. It covers x 18
        // to 22 and z 17.5 to 18.5, between the hero at z = 20 and anything straight behind it at
        // z = 16.
        rig.Prop(new Vector3(20f, 0f, 18f), new Vector2(4f, 1f));
        rig.Build(new Vector3(20f, 0f, 20f));
    }

    public void Dispose() => rig.Dispose();

    private MonsterManager Monsters => rig.Monsters;

    private int ItemsOf(CollectorItemType type) => rig.Collector.collectors.Single(c => c.id == type).OnScene.Count;

    [Fact]
    public void The_signal_turns_on_a_monster_on_its_way_and_off_at_its_release_each_change_heard_once()
    {
        var heard = new List<bool>();
        Monsters.IsAllMonstersKilled.OnChangedEvent += (_, now) => heard.Add(now);
        // On an empty floor this turns the signal on, which is the first change heard.
        Monsters.UpdateIsAllMonstersKilled();
        Assert.True(Monsters.IsAllMonstersKilled.Value);

        var spawn = Monsters.SpawnAsync(MonsterType._3002_GreenSlime, new Vector3(10f, 0f, 10f), autoStart: false);
        // No frame has been stepped yet: the signal must drop at the request, before the monster
        // stands on the floor, or a room would count as cleared while its monsters are arriving.
        Assert.False(Monsters.IsAllMonstersKilled.Value);
        rig.Host.Step();
        Assert.False(Monsters.IsAllMonstersKilled.Value);
        Monsters.Release(Completed.Result(spawn)!);
        // The second release of the same monster must change nothing; the list below would
        // otherwise hold more than three entries.
        Monsters.Release(Completed.Result(spawn)!);

        Assert.Equal([true, false, true], heard);
    }

    [Fact]
    public void A_helper_of_the_heros_side_never_keeps_the_room_uncleared_not_even_on_its_way()
    {
        // The guide hides the in-run display and hands out its starting abilities as it arrives.
        new SceneObject("windows").AddComponent<Nubrick.Windows.WindowsManager>();
        new SceneObject("abilities").AddComponent<Abilities.AbilitiesManager>();
        // The signal is brought to true before the listener is added, so an empty list afterwards
        // means the guide's arrival caused no change at all.
        Monsters.UpdateIsAllMonstersKilled();
        var heard = new List<bool>();
        Monsters.IsAllMonstersKilled.OnChangedEvent += (_, now) => heard.Add(now);

        var guide = rig.Spawn<AIBase>(MonsterType._9002_TutorOldPlayer1, new Vector3(10f, 0f, 10f));

        Assert.Empty(heard);
        Assert.True(Monsters.IsAllMonstersKilled.Value);
        guide.Kill();
        Assert.True(Monsters.IsAllMonstersKilled.Value);
    }

    [Fact]
    public void A_dead_monster_drops_its_experience_coins_and_hearts_and_goes_when_its_death_has_played()
    {
        var bat = rig.Spawn<AIBase>(MonsterType._3001_GreenWingedBat, new Vector3(10f, 0f, 10f), start: false);
        var a = bat.character!.attributes;
        (a.goldDropGold1.Value, a.hpDrop1.Value, a.hpDrop2.Value, a.hpDrop3.Value) = (3, 100, 0, 100);

        bat.Kill();

        // Drops are counted right after the kill, with no frame between. Heart chances of 100, 0
        // and 100 give exactly two hearts, so the result does not hang on luck.
        Assert.Equal((1, 3, 2), (ItemsOf(CollectorItemType.Exp), ItemsOf(CollectorItemType.Gold), ItemsOf(CollectorItemType.Heart)));
        // A killed monster stays listed while its death plays and leaves within the 0.6 seconds
        // stepped next.
        Assert.Contains(bat, Monsters.MonstersOnScene);
        rig.Host.StepSeconds(0.6f);
        Assert.DoesNotContain(bat, Monsters.MonstersOnScene);
        Assert.False(bat.IsAlive);
        Assert.True(Monsters.IsAllMonstersKilled.Value);
    }

    // Each coin pays its gold to the run, each heart heals a fifth of the hero's maximum, the experience counts
    // times the hero's experience factor, truncated.
    [Fact]
    public void Collected_loot_pays_the_coins_gold_heals_by_the_hearts_and_adds_the_experience_by_the_heros_factor()
    {
        var bat = rig.Spawn<AIBase>(MonsterType._3001_GreenWingedBat, new Vector3(3f, 0f, 3f), start: false);
        var a = bat.character!.attributes;
        (a.exp.Value, a.goldDropGold1.Value, a.goldDropGold2.Value, a.hpDrop1.Value, a.hpDrop2.Value, a.hpDrop3.Value) = (7, 3, 5, 100, 100, 0);
        var hero = rig.Hero.attributes;
        (hero.expFactor.Value, hero.curHp.Value) = (1.5f, hero.maxHp.Value / 4);
        var stage = global::Data.GameDataContainer.Stage;
        // The totals are read before the kill, because the checks at the end measure what was
        // added to them.
        var (gold, exp, hp) = (stage.Soft.Value, stage.Exp.Value, hero.curHp.Value);

        bat.Kill();
        rig.Host.Step();
        // One experience item, three coins and two hearts lie on the floor; nothing is paid until
        // Release sends them to the hero.
        Assert.Equal(1 + 3 + 2, rig.Collector.ItemsOnScene.Value);
        rig.Collector.Release();
        rig.Host.StepUntil(() => !rig.Collector.HasItemsOnScene, "the loot to reach the hero", 600);

        Assert.Equal(gold + 3 * 5, stage.Soft.Value);
        // 7 experience times 1.5 is 10.5, which truncates to 10.
        Assert.Equal(exp + 10, stage.Exp.Value);
        // The hero started at a quarter of its maximum, so two hearts of a fifth each bring it to
        // about 65 percent and the cap cannot hide part of the healing.
        Assert.Equal(hp + 2 * (int)MathF.Round(hero.maxHp.Value * HeroLoot.HeartHealShare), hero.curHp.Value);
    }

    [Fact]
    public void Without_experience_or_coins_nothing_of_them_drops()
    {
        var slime = rig.Spawn<AIBase>(MonsterType._3002_GreenSlime, new Vector3(10f, 0f, 10f), start: false);
        var a = slime.character!.attributes;
        (a.exp.Value, a.goldDropGold1.Value, a.hpDrop1.Value) = (0, 0, 0);

        slime.Kill();

        // None of these counts can be negative, so a sum of zero means each one is zero.
        Assert.Equal(0, rig.Collector.ItemsOnScene.Value + ItemsOf(CollectorItemType.Exp) + ItemsOf(CollectorItemType.Gold));
    }

    [Theory]
    [InlineData(3999, MonsterType._3001_GreenWingedBat)]
    [InlineData(5042, MonsterType._5001_Boss_RoundFireDragon)]
    public void A_kind_without_a_template_spawns_its_fallback_and_says_so_on_the_monster_channel(int kind, MonsterType fallback)
    {
        var inspector = new SceneObject("inspector").AddComponent<DInspector>();
        // The channel is switched on before the lookup, since the test reads the message from the
        // host's log.
        inspector.Keys[MonsterManager.Channel] = true;

        Assert.Equal(MonsterTemplates.Key(fallback), Monsters.GetReference((MonsterType)kind));
        Assert.Contains($"M_MONSTER: Monster not found {kind}", rig.Host.Log.Texts);
    }

    [Fact]
    public void A_fallback_without_a_template_ends_the_search_and_spawns_nothing()
    {
        // With the row of 3001 gone, neither 3999 nor its fallback can be found, so the search has
        // to stop there rather than fall back again.
        Monsters.templates.RemoveAll(row => row.Key == MonsterType._3001_GreenWingedBat);
        // The error is expected, so it is allowed before the spawn that logs it.
        rig.Host.AllowError("3999 and its fallback 3001 have no template");

        var spawn = Monsters.SpawnAsync((MonsterType)3999, Vector3.Zero, autoStart: true);

        Assert.Null(Completed.Result(spawn));
        Assert.Single(rig.Host.Log.Texts, t => t.Contains("3999 and its fallback 3001 have no template", StringComparison.Ordinal));
        Assert.True(Monsters.IsAllMonstersKilled.Value || Monsters.MonstersOnScene.Count == 0);
    }

    [Fact]
    public void The_closest_enemy_is_one_in_clear_sight_before_a_nearer_one_behind_a_prop_and_never_a_dead_or_hidden_one()
    {
        var props = rig;
        var from = props.Hero.Transform.Position;
        var blocked = props.Spawn<AIBase>(MonsterType._3002_GreenSlime, new Vector3(20f, 0f, 16f), start: false);
        var farBlocked = props.Spawn<AIBase>(MonsterType._3002_GreenSlime, new Vector3(20.5f, 0f, 15f), start: false);
        // The slime at z = 16 is 4 from the hero and the other about 5. Both are behind the prop,
        // and with nobody in sight the nearer one is chosen.
        Assert.Same(blocked.character, props.Monsters.FindClosestEnemy(from, props.Hero.attributes.enemyTeams));

        var clear = props.Spawn<AIBase>(MonsterType._3002_GreenSlime, new Vector3(27f, 0f, 20f), start: false);
        // This slime is 7 away, farther than both others, yet it wins because no prop stands
        // between it and the hero.
        Assert.Same(clear.character, props.Monsters.FindClosestEnemy(from, props.Hero.attributes.enemyTeams));

        clear.DisableCharacter();
        Assert.Same(blocked.character, props.Monsters.FindClosestEnemy(from, props.Hero.attributes.enemyTeams));
        blocked.Kill();
        // With the clear one disabled and the nearer blocked one dead, only the farther blocked
        // slime is left to find.
        Assert.True(props.Monsters.FindClosestEnemy(from, props.Hero.attributes.enemyTeams, out var found));
        Assert.Same(farBlocked.character, found);
    }

    [Fact]
    public void Releasing_the_floor_takes_a_dying_monster_too_and_a_spawn_still_on_its_way_never_arrives()
    {
        var dying = rig.Spawn<AIBase>(MonsterType._3002_GreenSlime, new Vector3(10f, 0f, 10f), start: false);
        dying.Kill();
        // No frame is stepped between this request and ReleaseAll, so the spawn is still pending
        // when the floor is released; it must then complete with null.
        var late = Monsters.SpawnAsync(MonsterType._3002_GreenSlime, new Vector3(12f, 0f, 10f), autoStart: true);

        Monsters.ReleaseAll();
        rig.Host.StepSeconds(1f);

        Assert.False(dying.IsAlive);
        Assert.Null(Completed.Result(late));
        Assert.Empty(Monsters.MonstersOnScene);
        Assert.True(Monsters.IsAllMonstersKilled.Value);
    }
}
