/*
 * Checks what follows when a splitting monster dies: its two children appear on the next step,
 * slide apart for a moment and only then start their AI. The parents are spawned unstarted, so
 * nothing but the kill sets things in motion. Tests then step the clock by fractions of a second
 * to look before, during and after the slide, and vary one condition each: a child killed, the
 * parent frozen, the parent released or the slide set to zero. The slide is over within 0.4 s, and
 * the other waits are chosen around that figure.
 */
using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>Red slimes and yellow skulls splitting in two as they die: the slide apart, the freeze hold and the room count.</summary>
public sealed class SplitTests : IDisposable
{
    private static readonly Vector3 Where = new(5f, 0f, 5f);

    private readonly MonsterRig rig = new();

    public SplitTests() => rig.Build(new Vector3(-15f, 0f, -15f));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Works whether or not the parent is still listed, and returns a new list, so later arrivals
    /// and deaths do not alter a result already taken.
    /// </summary>
    private List<AIBase> Children(AIBase parent) => [.. rig.Monsters.MonstersOnScene.Where(m => m != parent)];

    private static Vector3 At(AIBase monster) => monster.character!.Transform.Position;

    [Fact]
    public void A_red_slime_splits_into_two_green_slimes_that_slide_apart_along_its_side_then_start_and_do_not_split_again()
    {
        var slime = rig.Spawn<AI3019>(MonsterType._3019_RedSlime, Where, start: false);
        // Read before the kill, as the axis on which the slide is measured below.
        var right = slime.character!.Transform.Right;

        slime.Kill();
        rig.Host.Step();
        var children = Children(slime);
        Assert.Equal(2, children.Count);
        Assert.All(children, child => Assert.IsType<AI3002>(child));
        Assert.All(children, child => Assert.False(child.isAIRunning));

        rig.Host.StepSeconds(0.4f);
        Assert.All(children, child => Assert.True(child.isAIRunning));
        // Projects each child's displacement onto the parent's side axis. Sorting makes the check
        // independent of which child went which way: one ends at -0.45, the other at 0.45.
        var offsets = children.Select(child => Vector3.Dot(child.Transform.Position - Where, right)).Order().ToArray();
        Assert.Equal(-0.45f, offsets[0], 2);
        Assert.Equal(0.45f, offsets[1], 2);

        children[0].Kill();
        rig.Host.StepSeconds(0.7f);
        // The parent and the killed child are both gone by now; a green slime that split in turn
        // would leave more than one monster.
        Assert.Single(rig.Monsters.MonstersOnScene);
    }

    [Fact]
    public void A_child_killed_during_its_slide_lies_where_it_fell_and_never_starts()
    {
        var slime = rig.Spawn<AI3019>(MonsterType._3019_RedSlime, Where, start: false);
        slime.Kill();
        rig.Host.Step();
        var killed = Children(slime)[0];
        // Stops inside the slide, which still has time to run.
        rig.Host.StepSeconds(0.1f);

        killed.Kill();
        var fell = At(killed);
        rig.Host.StepSeconds(0.15f);

        Assert.Equal(fell, At(killed));
        // Brings the total to 0.55 s, past the 0.4 s at which a living child has started.
        rig.Host.StepSeconds(0.3f);
        Assert.False(killed.isAIRunning);
    }

    [Fact]
    public void The_children_of_a_frozen_parent_hold_still_unstarted_until_the_thaw()
    {
        var slime = rig.Spawn<AI3019>(MonsterType._3019_RedSlime, Where, start: false);
        slime.character!.IsFreezed = true;
        slime.Kill();
        // More than twice the time an unfrozen split needs, so children still at the spawn point
        // are being held and not merely slow.
        rig.Host.StepSeconds(1f);
        var children = Children(slime);
        Assert.All(children, child => Assert.Equal(Where, child.Transform.Position));
        Assert.All(children, child => Assert.False(child.isAIRunning));

        slime.character.IsFreezed = false;
        rig.Host.StepSeconds(0.4f);

        Assert.All(children, child => Assert.True(child.isAIRunning));
    }

    [Fact]
    public void A_frozen_parent_that_is_gone_holds_its_children_no_longer()
    {
        var slime = rig.Spawn<AI3019>(MonsterType._3019_RedSlime, Where, start: false);
        slime.character!.IsFreezed = true;
        slime.Kill();
        rig.Host.Step();
        // The parent leaves with its freeze flag still set, so only its absence can end the hold.
        rig.Monsters.Release(slime);

        rig.Host.StepSeconds(0.4f);

        Assert.All(Children(slime), child => Assert.True(child.isAIRunning));
    }

    [Fact]
    public void A_yellow_skull_without_a_slide_has_its_skulls_start_where_it_stood_as_they_arrive()
    {
        var skull = rig.Spawn<AI3020>(MonsterType._3020_YellowSkull, Where, start: false);
        (skull.childrenSpawnMovingDuration, skull.childrenSpawnMovingSpeed) = (0f, 0f);

        skull.Kill();
        rig.Host.Step();

        var children = Children(skull);
        Assert.Equal(2, children.Count);
        Assert.All(children, child => Assert.IsType<AI3011>(child));
        Assert.All(children, child => Assert.True(child.isAIRunning));
        Assert.All(children, child => Assert.Equal(Where, At(child)));
    }

    [Fact]
    public void A_parent_gone_before_its_children_arrive_never_lets_the_room_count_as_cleared()
    {
        var cleared = 0;
        // Counts changes to true only; a change back to false adds nothing.
        rig.Monsters.IsAllMonstersKilled.OnChangedEvent += (_, now) => cleared += now ? 1 : 0;
        var slime = rig.Spawn<AI3019>(MonsterType._3019_RedSlime, Where, start: false);

        slime.Kill();
        rig.Monsters.Release(slime);
        // The parent is gone and the children come with the next step. In this gap the scene must
        // not count as cleared, or the room would be won too early.
        Assert.False(rig.Monsters.IsAllMonstersKilled.Value);
        rig.Host.Step();

        Assert.Equal(2, rig.Monsters.MonstersOnScene.Count);
        Assert.Equal(0, cleared);
        // Iterates over a copy, because killing may change the list of monsters on the scene.
        foreach (var child in rig.Monsters.MonstersOnScene.ToArray())
            child.Kill();
        rig.Host.StepSeconds(0.7f);
        Assert.Equal(1, cleared);
    }
}
