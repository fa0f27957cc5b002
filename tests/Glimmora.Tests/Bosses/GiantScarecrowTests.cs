/*
 * Follows a scarecrow through its shuffled actions, using the traced action indexes, the recorded
 * shots and the turrets listed by the shared turret spell. Action 0 asks the weapon for a shot,
 * action 1 places a standing turret and action 2 a moving one. Scarecrow() sets short waits and
 * the moving turret's limits before the trace starts. Tests that need one action alone either
 * replace the attack table or overwrite the box, and must do so before they step the host.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;
using Magic;
using TileGrids.Grid;
using Weapon.Bullet;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant brown scarecrow: its six actions in the order of its unrepeatable box, its tracking shot, and its two kinds of turret.</summary>
public sealed class GiantScarecrowTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5029 Scarecrow(out RecordingWeapon shots, out List<int> actions)
    {
        var scarecrow = scene.Boss<AI5029>(BossFightType._15029_GiantBrownScarecrow, out shots);
        scarecrow.waitAfterAttack = 0.4f;
        (scarecrow.mTurretAttackMaxShots, scarecrow.mTurretAttackInterval) = (5, 0.8f);
        // The trace must start before the stepping, or the first actions would be missing from the
        // compared order.
        actions = StepTrace.Record(scarecrow.attacks);
        return scarecrow;
    }

    [Fact]
    public void Its_actions_repeat_in_its_box_order_the_shot_asks_its_weapon_and_each_turret_kind_is_set_up_as_its_settings_say()
    {
        var scarecrow = Scarecrow(out var shots, out var actions);
        var states = scarecrow.shuffleBox!.States;
        // The box is two shuffled copies of the three actions, and each copy is complete in
        // itself.
        Assert.All(states.Chunk(3), copy => Assert.Equal([0, 1, 2], copy.Order()));
        var turrets = new List<TurretSpellData>();
        var seen = new HashSet<TurretSpellOnScene>();

        scene.Host.StepUntil(() =>
        {
            // HashSet.Add returns false for a turret already seen, so each is taken once, in the
            // order of appearance. Collecting during the run also keeps the data of turrets that
            // leave the list before the end.
            foreach (var turret in MagicUtility.TurretSpell.SpellsOnScene.Where(seen.Add))
                turrets.Add(turret.TurretSpellData);
            return actions.Count > 12;
        }, "two rounds of its six actions", 6000);

        // Entry 0 comes last in a round: 0 1 2 2 0 1 plays as 1 2 2 0 1 0.
        int[] round = [.. states.Skip(1), states[0]];
        Assert.Equal([.. round, .. round], actions.Take(12));
        Assert.Equal(actions.Take(12).Count(a => a == 0), shots.Shots.Count);
        Assert.All(shots.Shots, s => Assert.Equal(1, s.Type));
        var placed = actions.Take(12).Where(a => a != 0).ToArray();
        // A speed of zero tells a standing turret (action 1) from a moving one (action 2), so the
        // order of kinds must equal the order of actions.
        Assert.Equal(placed, turrets.Select(t => t.Speed == Vector3.Zero ? 1 : 2));
        Assert.All(turrets, t => Assert.Same(scarecrow.turretWeapon, t.Weapon));
        Assert.All(turrets, t => Assert.Equal(BulletType.OrbElemental, t.BulletId));
        Assert.All(turrets.Where(t => t.Speed != Vector3.Zero), t =>
        {
            // The same 5 shots and 0.8 s that Scarecrow() sets.
            Assert.Equal((5, 0.8f), (t.MaxShoots, t.ShotTimeInterval));
            Assert.Equal(3f, t.Speed.Length(), 3);
        });
    }

    [Fact]
    public void After_its_shot_it_keeps_turning_to_the_hero_for_a_second()
    {
        var scarecrow = scene.Boss<AI5029>(BossFightType._15029_GiantBrownScarecrow, out var shots);
        // The long rest keeps the next attack out of the 0.3 s watched below, so the turning seen
        // there belongs to this shot.
        scarecrow.waitAfterAttack = 5f;
        // The box deals indexes 0 to 2, so all three places need the shot.
        scarecrow.attacks = [scarecrow.Attack1Routine, scarecrow.Attack1Routine, scarecrow.Attack1Routine];
        var body = scarecrow.character!;
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "its shot", 600);

        // The hero steps to its side while the second runs; the shot came at the clip's moment, well inside it.
        var side = body.Transform.Position + body.Transform.Right * 4f;
        // Four units to the right calls for a quarter turn; the hero keeps its own height.
        scene.Hero.Transform.Position = side with { Y = scene.Hero.Transform.Position.Y };
        scene.Host.StepSeconds(0.3f);

        var toHero = Vector3.Normalize((scene.Hero.Transform.Position - body.Transform.Position) with { Y = 0f });
        // Above 0.98 means within about 11 degrees.
        Assert.True(Vector3.Dot(body.Transform.Forward, toHero) > 0.98f, $"it faces {body.Transform.Forward}, the hero lies along {toHero}");
    }

    [Fact]
    public void A_standing_turret_lies_on_a_cell_point_of_its_offset_at_the_turret_height()
    {
        var scarecrow = Scarecrow(out _, out _);
        // Equal minimum and maximum fix the radius at 3, which gives the distance check below a
        // known centre.
        scarecrow.sTurretMinMaxSpawnRadius = new Vector2(3f, 3f);
        for (var i = 0; i < scarecrow.shuffleBox!.States.Count; i++)
            scarecrow.shuffleBox.States[i] = 1;
        var at = scarecrow.character!.Transform.Position;
        // The distance from one cell to the next, gap included.
        var pitch = MapController.TileSize + MapController.TileGap;

        scene.Host.StepUntil(() => MagicUtility.TurretSpell.SpellsOnScene.Count >= 4, "four standing turrets", 3000);

        Assert.All(MagicUtility.TurretSpell.SpellsOnScene, turret =>
        {
            var offset = turret.TurretSpellData.Position - at;
            Assert.Equal(scarecrow.turretHeight, offset.Y, 3);
            // Cell points lie half a unit off the boss plus a whole number of pitches: an offset
            // of 0.5 + 2 pitches gives 2, whose fraction is 0.
            Assert.Equal(0f, Fraction((offset.X - 0.5f) / pitch.X), 3);
            Assert.Equal(0f, Fraction((offset.Z - 0.5f) / pitch.Z), 3);
            // Moving to a cell point shifts the turret off the exact circle, hence 1.7 to 4.3
            // rather than 3.
            Assert.InRange(new Vector2(offset.X - 0.5f, offset.Z - 0.5f).Length(), 3f - 1.3f, 3f + 1.3f);
            Assert.Equal(Vector3.Zero, turret.TurretSpellData.Speed);
        });
    }

    /// <summary>
    /// Distance to the nearest whole number, not the digits after the point: 2.9 gives 0.1, so a
    /// rounding error just below a whole number passes like one just above.
    /// </summary>
    private static float Fraction(float value) => MathF.Abs(value - MathF.Round(value));
}
