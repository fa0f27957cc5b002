/*
 * Plays the splitting boss fights through the shared fight controller and checks health bar,
 * monster list and completion count around each death. All members of a tree exist from the
 * beginning, parents ahead of their children in the list, but only the first is enabled. Killing a
 * parent lowers the bar at once; on a following step its children are enabled at its place, slide
 * apart, and only then start their AI. Tests therefore step the host between a kill and any check
 * on the children.
 */
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Audio;
using Bosses;
using Game.Pause;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Bosses;

/// <summary>The splitting fights: the whole tree on one bar from the start, children out of play until their parent dies, then their slide and start.</summary>
public sealed class SplittingFightTests : IDisposable
{
    /// <summary>
    /// Pausing and unpausing must be given the same object, so the test keeps one of its own.
    /// </summary>
    private sealed class PauseToken : ICanPause;

    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private static BossFightController Controller => BossScene.Controller;

    private static int Hp(AIBase boss) => boss.character!.attributes.curHp.Value;

    private static Vector3 At(AIBase boss) => boss.character!.Transform.Position;

    /// <summary>
    /// The kinds are listed level by level, each parent splitting in two: 1 + 2 + 4 + 8 = 15
    /// skulls, and 1 + 2 + 4 = 7 spiders.
    /// </summary>
    [Theory]
    [InlineData(BossFightType._15002_GiantRedSkull, new[] { 5004, 3008, 3008, 3009, 3009, 3009, 3009, 3010, 3010, 3010, 3010, 3010, 3010, 3010, 3010 })]
    [InlineData(BossFightType._15018_GiantRedSpider, new[] { 5018, 3061, 3061, 3062, 3062, 3062, 3062 })]
    public void The_whole_tree_is_on_one_bar_from_the_start_with_only_the_main_boss_in_play(BossFightType type, int[] kinds)
    {
        var bosses = scene.Add(type).Bosses;

        Assert.Equal(kinds, bosses.Select(KindOf));
        Assert.Equal(bosses.Sum(Hp), Controller.MaxHp.Value);
        Assert.Equal(Controller.MaxHp.Value, Controller.CurHp.Value);
        Assert.True(bosses[0].isAIRunning && bosses[0].CharacterIsEnabled);
        // Negating the "or" demands that both are off: neither thinking nor enabled.
        Assert.All(bosses.Skip(1), child => Assert.False(child.isAIRunning || child.CharacterIsEnabled));
        scene.Host.StepSeconds(1f);
        // Children out of play must not be picked as targets, though they already exist.
        Assert.Same(bosses[0].character, BossScene.Monsters.FindClosestEnemy(scene.Hero.Transform.Position, scene.Hero.attributes.enemyTeams));
    }

    [Fact]
    public void A_killed_skull_lets_out_two_children_where_it_died_that_slide_apart_along_its_right_then_fight()
    {
        var bosses = scene.Add(BossFightType._15002_GiantRedSkull).Bosses;
        var main = bosses[0];
        var (split1, split2) = (bosses[1], bosses[2]);
        scene.Host.StepSeconds(1.5f);
        var (diedAt, right) = (At(main), main.character!.Transform.Right);
        var skull = (AI5004)main;
        var full = Controller.CurHp.Value;
        // The bar loses just the health the parent still had; the children's share stays on it.
        var left = Hp(main);

        main.Kill();
        Assert.Equal(full - left, Controller.CurHp.Value);
        // The kill itself does not bring the children out; that takes the step below.
        Assert.False(split1.CharacterIsEnabled);
        scene.Host.Step();

        Assert.True(split1.CharacterIsEnabled && split2.CharacterIsEnabled);
        Assert.True(scene.Played(AudioClipType.BossGiantSkullDivision));
        Assert.True(Vector3.Distance(diedAt, At(split1)) < 0.2f && Vector3.Distance(diedAt, At(split2)) < 0.2f);
        Assert.False(split1.isAIRunning);

        // Two extra frames leave room for the last piece of the slide and the start of the AI.
        scene.Host.StepSeconds(skull.ChildrenSpawnMovingDuration + 2 * Time.DeltaTime);

        Assert.True(split1.isAIRunning && split2.isAIRunning);
        var apart = At(split1) - At(split2);
        // The children go opposite ways, so the gap grows by twice speed times duration; 0.8
        // leaves some slack and 99 is just a loose upper bound. The positive sign also fixes the
        // first child on the parent's right.
        Assert.InRange(Vector3.Dot(apart, right), 2 * skull.ChildrenSpawnMovingSpeed * skull.ChildrenSpawnMovingDuration * 0.8f, 99f);
        Assert.Equal(full - left, Controller.CurHp.Value);
    }

    [Fact]
    public void A_pause_holds_the_slide_where_it_is()
    {
        var bosses = scene.Add(BossFightType._15002_GiantRedSkull).Bosses;
        bosses[0].Kill();
        // Three steps bring the children out and leave them in mid-slide when the pause begins.
        scene.Host.Step(3);
        var token = new PauseToken();
        PauseManager.Pause(token);
        var at = At(bosses[1]);

        scene.Host.StepSeconds(2f);
        Assert.Equal(at, At(bosses[1]));
        Assert.False(bosses[1].isAIRunning);

        PauseManager.Unpause(token);
        scene.Host.StepSeconds(1f);
        Assert.NotEqual(at, At(bosses[1]));
        Assert.True(bosses[1].isAIRunning);
    }

    [Fact]
    public void A_child_killed_or_released_during_its_slide_is_never_moved_or_started_again()
    {
        var bosses = scene.Add(BossFightType._15002_GiantRedSkull).Bosses;
        var (split1, split2) = (bosses[1], bosses[2]);
        bosses[0].Kill();
        scene.Host.Step(2);

        // One child dies and the other is released while both are still sliding, so the slide has
        // to cope with losing either in a different way.
        split1.Kill();
        var at = At(split1);
        BossScene.Monsters.Release(split2);
        scene.Host.StepSeconds(0.4f);

        // Still playing its death: its body stands where the kill left it.
        Assert.Equal(at, At(split1));
        Assert.False(split1.isAIRunning);
        Assert.False(split2.IsAlive);
    }

    [Fact]
    public void Only_the_last_of_the_fifteen_skulls_completes_the_fight_and_the_last_level_releases_nothing()
    {
        var bosses = scene.Add(BossFightType._15002_GiantRedSkull).Bosses;
        // List order works as killing order because a parent comes before its children, so the
        // next skull is always out or about to come out. The count must still be 0 before the
        // fifteenth kill, and is 1 right after it without another step.
        for (var i = 0; i < bosses.Count; i++)
        {
            scene.Host.StepUntil(() => bosses[i].CharacterIsEnabled, $"skull {i} to come out", 120);
            Assert.Equal(0, BossScene.Plan.BossCompletedCount);
            Assert.True(Controller.HasBossFights);
            bosses[i].Kill();
        }

        Assert.Equal(1, BossScene.Plan.BossCompletedCount);
        Assert.False(Controller.HasBossFights);
        // Gives the dying bodies time to leave; an empty list then shows that the smallest skulls
        // let nothing out.
        scene.Host.StepSeconds(1f);
        Assert.Empty(BossScene.Monsters.MonstersOnScene);
    }

    /// <summary>
    /// A class not listed gives 0, which is in neither expected list, so a stray monster fails the
    /// comparison.
    /// </summary>
    private static int KindOf(AIBase boss) => boss switch
    {
        AI3010 => 3010,
        AI3009 => 3009,
        AI3008 => 3008,
        AI3062 => 3062,
        AI3061 => 3061,
        AI5018 => 5018,
        AI5004 => 5004,
        _ => 0,
    };
}
