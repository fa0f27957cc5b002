/*
 * Checks what the monster behaviours share: starting and stopping the routine, dying, and picking
 * random directions among walls. The routine tests use a small behaviour that counts its own
 * starts and passes, so a doubled or resumed routine shows up in the numbers. The others spawn
 * real kinds through the rig, with the props placed before rig.Build and the monsters spawned
 * after it.
 */
using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;
using Utility.ItemCollector;

namespace Glimmora.Tests.Monsters;

/// <summary>The behaviour base: one routine per character, stopped with everything it runs, the death hand-off and the random directions.</summary>
public sealed class BehaviourBaseTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Counts the passes of its behaviour and waits a second between them.</summary>
    private sealed class Counting : AIBase
    {
        public int Starts;
        public int Passes;

        public override IEnumerator AILoop()
        {
            Starts++;
            while (true)
            {
                // Counted before the wait, so the first pass falls at the moment of starting and
                // the next ones a second apart.
                Passes++;
                yield return Wait(1f);
            }
        }
    }

    private Counting CountingMonster()
    {
        var root = new SceneObject("counting");
        var ai = root.AddComponent<Counting>();
        // The character is assigned before Init, and the tests call StartAI only on the finished
        // monster.
        ai.character = FighterBodies.Build<Character.MonsterCharacter>(root.Transform, "body", "3002");
        ai.Init();
        return ai;
    }

    [Fact]
    public void Starting_twice_runs_one_routine_and_a_restart_begins_again_from_the_first_step()
    {
        rig.Build(Vector3.Zero);
        var ai = CountingMonster();

        ai.StartAI();
        ai.StartAI();
        rig.Host.StepSeconds(2.5f);
        // Passes fall at 0, 1 and 2 s, hence 3 after 2.5 s. A second routine from the repeated
        // StartAI would have doubled both numbers.
        Assert.Equal((1, 3), (ai.Starts, ai.Passes));

        ai.StopAI();
        rig.Host.StepSeconds(2f);
        Assert.Equal(3, ai.Passes);
        ai.StartAI();
        // Read without stepping the host, so StartAI itself must run the behaviour up to its first
        // wait. Starts rises to 2 because the loop begins anew instead of resuming.
        Assert.Equal((2, 4), (ai.Starts, ai.Passes));
    }

    [Fact]
    public void A_kind_without_a_behaviour_stands_idle_yet_dies_drops_once_and_is_released()
    {
        rig.Build(Vector3.Zero);
        var chest = rig.Spawn<AIBase>(MonsterType._3016_Chest, new Vector3(3f, 0f, 3f));
        var at = chest.character!.Transform.Position;
        rig.Host.StepSeconds(1f);
        Assert.Equal(at, chest.character.Transform.Position);

        chest.Kill();
        // Death is signalled twice, by Kill and by the health reaching zero, and the count of 5
        // gold below shows that the drop still happens once.
        chest.character.attributes.curHp.Value = 0;
        rig.Host.StepSeconds(0.6f);

        Assert.Equal(5, rig.Collector.collectors.Single(c => c.id == CollectorItemType.Gold).OnScene.Count);
        Assert.False(chest.IsAlive);
    }

    [Fact]
    public void Dying_in_the_middle_of_a_wait_stops_the_behaviour_at_once()
    {
        rig.Build(Vector3.Zero);
        var bat = rig.Spawn<AI3001>(MonsterType._3001_GreenWingedBat, new Vector3(3f, 0f, 3f));
        rig.Host.StepSeconds(0.2f);

        bat.Kill();
        // The position is taken after Kill, so any movement in the next 0.3 s would come from a
        // behaviour still running.
        var at = bat.character!.Transform.Position;
        rig.Host.StepSeconds(0.3f);

        Assert.False(bat.isAIRunning);
        Assert.Equal(at, bat.character.Transform.Position);
    }

    [Fact]
    public void A_direction_is_found_on_open_ground_and_along_a_corridor_but_not_beside_a_single_wall_or_walled_in()
    {
        // A corridor two units wide running along x, a long wall with nothing beyond, and a box closed on every side.
        rig.Prop(new Vector3(10f, 0f, 11.5f), new Vector2(8f, 1f));
        // These two props leave faces at z 11 and z 9, with the corridor monster midway at z 10.
        rig.Prop(new Vector3(10f, 0f, 8.5f), new Vector2(8f, 1f));
        rig.Prop(new Vector3(-10f, 0f, 11f), new Vector2(12f, 1f));
        rig.Prop(new Vector3(-10f, 0f, -8.6f), new Vector2(4f, 1f));
        rig.Prop(new Vector3(-10f, 0f, -11.4f), new Vector2(4f, 1f));
        // The four sides of the box have their inner faces 0.9 from the boxed monster, closer than
        // the 1.5 it asks for in any direction.
        rig.Prop(new Vector3(-8.6f, 0f, -10f), new Vector2(1f, 4f));
        rig.Prop(new Vector3(-11.4f, 0f, -10f), new Vector2(1f, 4f));
        rig.Build(new Vector3(0f, 0f, -15f));
        var open = rig.Spawn<AIBase>(MonsterType._3016_Chest, new Vector3(0f, 0f, 0f));
        var corridor = rig.Spawn<AIBase>(MonsterType._3016_Chest, new Vector3(10f, 0f, 10f));
        var walled = rig.Spawn<AIBase>(MonsterType._3016_Chest, new Vector3(-10f, 0f, 10.1f));
        var boxed = rig.Spawn<AIBase>(MonsterType._3016_Chest, new Vector3(-10f, 0f, -10f));

        Assert.True(open.CalculateRandomDirection(2f, out var free));
        Assert.Equal(1f, free.Length(), 3);
        // The direction is random, so 20 draws are checked instead of one.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(corridor.CalculateRandomDirection(3f, out var along));
            // For a direction of length 1, a z part under 0.35 means at most about 20 degrees off
            // the corridor's axis.
            Assert.True(MathF.Abs(along.Z) < 0.35f, $"a corridor along x is walked along x, not {along}");
        }
        for (var i = 0; i < 20; i++)
        {
            Assert.True(walled.CalculateRandomDirection(3f, out var away));
            // The wall's face is only 0.4 north of this monster, so directions are still found,
            // but they must point clearly south.
            Assert.True(away.Z < -0.3f, $"beside a single wall only ways away from it are taken, not {away}");
        }
        Assert.False(boxed.CalculateRandomDirection(1.5f, out var none));
        // A failed search must hand back the zero vector, not the last direction it tried.
        Assert.Equal(Vector3.Zero, none);
        Assert.True(open.CalculateRandomPoint(3f, out var point));
        Assert.InRange(Vector3.Distance(point, open.character!.Transform.Position), 0f, 3.01f);
    }
}
