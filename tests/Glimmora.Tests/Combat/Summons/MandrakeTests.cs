/*
 * Checks a mandrake summon inside a running main scene. Call spawns one where the hero stands,
 * gives it its timing and push values and then starts its AI; the tests step the shared game host
 * and watch SummonsOnScene to learn when it goes. The test runner makes a new instance for each
 * test, so each plays in its own game, which Dispose ends.
 */
using System.Numerics;
using AI.Summons;
using Character.Player;
using Character.Summons;
using Game;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Tests.Combat.Abilities;
using Glimmora.Tests.Support;
using Map;
using TileGrids.Grid;

namespace Glimmora.Tests.Combat.Summons;

/// <summary>The hero's mandrake in a run: its pulses' rhythm, its end, and its removal with the room and the run.</summary>
public sealed class MandrakeTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static SummonsManager Summons => SummonsManager.Required;

    private static Vector3 Here => PlayerController.I!.Hero!.Transform.Position;

    private static MandrakeAI Call(float cooldown, float duration)
    {
        var mandrake = (MandrakeAI)Summons.Spawn(SummonType.Mandrake, Here)!;
        (mandrake.cooldown, mandrake.duration, mandrake.force, mandrake.radius, mandrake.speed) = (cooldown, duration, 3f, 10f, 100f);
        mandrake.StartAI();
        return mandrake;
    }

    [Fact]
    public void A_mandrake_pulses_two_seconds_apart_finishes_the_cycle_begun_before_its_time_is_up_then_dies_and_goes()
    {
        var monster = StandingMonsters.At(Here + new Vector3(0f, 0f, 2f));
        var start = Time.TimeSinceStart;
        var mandrake = Call(cooldown: 2f, duration: 5f);
        var pushes = new List<float>();
        var last = monster.Transform.Position;
        var gone = 0f;
        game.Host.StepUntil(() =>
        {
            var at = monster.Transform.Position;
            // A move of more than 0.05 between two checks counts as a push. The 0.5 s pause keeps
            // one push that lasts several frames from counting twice, yet is too short to hide the
            // next pulse 2 s later.
            if (Vector3.Distance(at, last) > 0.05f && (pushes.Count == 0 || Time.TimeSinceStart - start - pushes[^1] > 0.5f))
                pushes.Add(Time.TimeSinceStart - start);
            last = at;
            gone = Time.TimeSinceStart - start;
            return !Summons.SummonsOnScene.Contains(mandrake);
        }, "the mandrake to go", 600);

        Assert.Equal(3, pushes.Count);
        Assert.InRange(pushes[0], 0.1f, 0.7f);
        Assert.InRange(pushes[1] - pushes[0], 1.9f, 2.2f);
        Assert.InRange(pushes[2] - pushes[1], 1.9f, 2.2f);
        // Cycles begin near 0, 2 and 4 s. The third starts before the 5 s are up and still runs
        // its full 2 s, so the end comes at 6 s or a little later, not at 5.
        Assert.InRange(gone, 6f, 7.2f);
        // The monster began 2 units ahead of the hero in z, so the pushes must have carried it
        // more than half a unit.
        Assert.True(monster.Transform.Position.Z > Here.Z + 2.5f, "each pulse pushes the monster away from the mandrake");
    }

    [Fact]
    public void A_mandrake_without_time_dies_at_once_and_a_second_release_of_it_does_nothing()
    {
        var mandrake = Call(cooldown: 1f, duration: 0f);
        Assert.True(game.Host.TryStepUntil(() => Summons.SummonsOnScene.Count == 0, 60));
        // The mandrake is already off the list, so this release must neither throw nor bring it
        // back.
        Summons.Release(mandrake);
        Assert.Empty(Summons.SummonsOnScene);
    }

    [Fact]
    public void A_summon_called_on_a_cell_stands_at_its_centre_turned_about()
    {
        var summon = Summons.Spawn(SummonType.Mandrake, 3, 4)!;
        Assert.Equal(MapController.CenterCellToPosition(3, 0, 4, MapController.TileSize, MapController.TileGap), summon.character!.Transform.Position);
        Assert.Equal(180f, QuaternionMath.Angle(summon.Transform.Rotation, System.Numerics.Quaternion.Identity), 2);
        Assert.Null(Summons.Spawn((SummonType)7, Here));
    }

    [Fact]
    public void The_summons_of_a_room_go_when_the_next_room_is_built_and_when_the_run_ends()
    {
        // With 100 s to live it cannot run out of time during the wait below, so its going is the
        // room change's doing.
        Call(cooldown: 1f, duration: 100f);
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        ChapterManager.Required.NextMap();
        game.Host.StepUntil(() => arranged > 0, "the next room", 900);
        Assert.Empty(Summons.SummonsOnScene);

        Call(cooldown: 1f, duration: 100f);
        ChapterManager.Required.Leave();
        Assert.Empty(Summons.SummonsOnScene);
    }
}
