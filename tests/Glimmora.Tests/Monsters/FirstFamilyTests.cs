/*
 * Checks the timing, aim and movement of the first monster kinds with the hero standing at the
 * origin. The constructor builds one scene for all the tests, with open floor and a closed box in
 * a corner where a monster has nowhere to walk. Tests that need exact timing spawn a monster
 * stopped, shorten its waits, often give it a recording weapon, and only then start it. Because
 * waits are jittered, the expected times are ranges worked out from the shortest and longest waits
 * possible.
 */
using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>Bats, slimes, plants, living bombs and golems, each step on the fake clock (every wait carries a jitter of 0.7 to 1.3).</summary>
public sealed class FirstFamilyTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public FirstFamilyTests()
    {
        // A small closed box in a far corner, for monsters with no way to go.
        rig.Prop(new Vector3(-10f, 0f, -8.6f), new Vector2(4f, 1f));
        // The four walls are each 4 long and overlap at the corners, so the box has no gap. They
        // must all be placed before the build.
        rig.Prop(new Vector3(-10f, 0f, -11.4f), new Vector2(4f, 1f));
        rig.Prop(new Vector3(-8.6f, 0f, -10f), new Vector2(1f, 4f));
        rig.Prop(new Vector3(-11.4f, 0f, -10f), new Vector2(1f, 4f));
        rig.Build(Vector3.Zero);
    }

    /// <summary>
    /// The middle of the box, whose inner faces at -9.1 and -10.9 leave 1.8 units each way.
    /// </summary>
    private static readonly Vector3 Boxed = new(-10f, 0f, -10f);

    public void Dispose() => rig.Dispose();

    private Vector3 At(AIBase monster) => monster.character!.Transform.Position;

    private RecordingWeapon Arm(AIBase monster)
    {
        // Replaces the monster's own weapon, so attacks are noted with their data and no bullets
        // fly. Arm a monster before starting it, or its first attack may go unrecorded.
        var weapon = new RecordingWeapon();
        monster.character!.Weapon = weapon;
        return weapon;
    }

    [Fact]
    public void A_frozen_bat_neither_turns_nor_backs_off_and_its_back_off_time_waits_for_the_thaw()
    {
        var bat = rig.Spawn<AI3001>(MonsterType._3001_GreenWingedBat, new Vector3(0f, 0f, 5f), start: false);
        // Turned a quarter away from the hero, so that facing him later shows a real turn.
        bat.character!.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        (bat.waitDuration, bat.lookAndBackDuration) = (0f, 1f);
        bat.StartAI();
        rig.Host.StepSeconds(0.2f);
        Assert.True(At(bat).Z > 5.05f, "the bat backs away from the hero");
        Assert.True(Vector3.Dot(bat.character.Transform.Forward, -Vector3.UnitZ) > 0.99f, "while it turns to face the hero");

        bat.character.IsFreezed = true;
        var (at, rotation) = (At(bat), bat.character.Transform.Rotation);
        // Two seconds is longer than the longest back-off of 1 x 1.3 s, so if its time ran on
        // during the freeze, nothing would be left of it.
        rig.Host.StepSeconds(2f);
        Assert.Equal((at, rotation), (At(bat), bat.character.Transform.Rotation));

        bat.character.IsFreezed = false;
        // The bat has now backed off for 0.2 + 0.4 s unfrozen, and 0.65 s after the next step.
        // That is still under the shortest back-off of 0.7 s, so it must go on moving.
        rig.Host.StepSeconds(0.4f);
        var stillBacking = At(bat);
        rig.Host.StepSeconds(0.05f);
        Assert.True(At(bat).Z > stillBacking.Z, "0.6 s of backing off is less than the least the bat backs off");
    }

    [Fact]
    public void The_bats_dash_follows_the_aim_taken_before_its_pause_so_a_hero_who_moves_away_is_missed()
    {
        var bat = rig.Spawn<AI3001>(MonsterType._3001_GreenWingedBat, new Vector3(0f, 0f, 5f), start: false);
        (bat.waitDuration, bat.lookAndBackDuration, bat.freezeDurationOrMoveForward) = (0f, 0.02f, 2f);
        bat.StartAI();
        // Looking takes at most 0.02 x 1.3 = 0.026 s, so the aim is already taken when the hero
        // jumps aside.
        rig.Host.StepSeconds(0.1f);
        rig.Hero.Warp(new Vector3(4f, 0f, 0f));
        var hp = rig.Hero.attributes.curHp.Value;

        // The first dash has ended by 3.13 s and the second, at the hero's new place, starts after 3.33 s.
        rig.Host.StepSeconds(3.1f);

        // A dash at the hero's new place would have carried the bat towards x = 4; staying near 0
        // shows that the old aim held.
        Assert.InRange(At(bat).X, -0.1f, 0.1f);
        Assert.True(At(bat).Z < -2f, $"the bat dashed on through where the hero stood, to {At(bat)}");
        Assert.Equal(hp, rig.Hero.attributes.curHp.Value);
    }

    [Fact]
    public void A_walled_in_slime_keeps_trying_and_never_moves()
    {
        var slime = rig.Spawn<AI3002>(MonsterType._3002_GreenSlime, Boxed);
        var at = At(slime);

        rig.Host.StepSeconds(4f);

        // Shows that the slime stood still because it had no way to go, not because its behaviour
        // had ended.
        Assert.True(slime.isAIRunning);
        Assert.Equal(at, At(slime));
    }

    [Fact]
    public void A_living_bomb_with_no_way_to_run_goes_from_its_attack_cooldown_straight_to_its_loop_cooldown()
    {
        var bomb = rig.Spawn<AI3005>(MonsterType._3005_WhiteLivingBombLv1, Boxed, start: false);
        var weapon = Arm(bomb);
        (bomb.waitDuration, bomb.cooldownAfterAttack, bomb.cooldownAfterLoop, bomb.moveDuration, bomb.cooldownAfterMovement) = (0f, 0.5f, 0.5f, 1f, 1f);
        bomb.StartAI();

        rig.Host.StepSeconds(8f);

        Assert.True(weapon.Attacks.Count >= 6, $"{weapon.Attacks.Count} attacks");
        // The two cooldowns of 0.5 s add up to between 0.7 and 1.3 s, with a few frames to spare.
        // A walk with its own cooldown would add at least 1.4 s and fall outside.
        Assert.All(weapon.Intervals, gap => Assert.InRange(gap, 0.7f, 1.35f));
        var (_, first, from) = weapon.Attacks[0];
        Assert.Equal((1, rig.Hero.Transform), (first.AttackType, first.Target));
        // The distance handed to the weapon must be the one from the place of the shot to the hero
        // at the origin, about 14.14.
        Assert.Equal(Vector3.Distance(from, Vector3.Zero), first.Distance, 3);
    }

    [Fact]
    public void A_golem_that_never_repeats_attacks_once_a_loop_and_walks_at_most_one_leg_between_attacks()
    {
        var golem = rig.Spawn<AI3006>(MonsterType._3006_RedRockGolem, new Vector3(0f, 0f, 8f), start: false);
        var weapon = Arm(golem);
        (golem.attackChance, golem.moveChance, golem.waitDuration) = (0f, 0f, 0f);
        (golem.cooldownAfterAttack, golem.moveDuration, golem.cooldownAfterMove, golem.cooldownAfterLoop) = (0.5f, 1f, 0.5f, 0.5f);
        golem.StartAI();
        // One count for each stretch between attacks, the first being the stretch before any
        // attack. A new one is added when the number of attacks catches up with the list.
        var legs = new List<int> { 0 };
        var running = false;

        for (var frame = 0; frame < 60 * 12; frame++)
        {
            rig.Host.Step();
            var now = golem.character!.Skin!.Run;
            // Only the change from standing to running counts, so a leg of many frames is one.
            if (now && !running)
                legs[^1]++;
            running = now;
            if (weapon.Attacks.Count == legs.Count)
                legs.Add(0);
        }

        Assert.True(weapon.Attacks.Count >= 4, $"{weapon.Attacks.Count} attacks");
        // An attack repeated straight after its cooldown would come within 0.5 x 1.3 = 0.65 s; the
        // bound of 1.15 s rules that out.
        Assert.All(weapon.Intervals, gap => Assert.True(gap > 0.5f * 1.3f + 0.5f, $"{gap} s between two attacks"));
        Assert.All(legs, count => Assert.InRange(count, 0, 1));
    }

    [Fact]
    public void The_shooting_kinds_fire_their_own_bullets_from_their_side_at_the_hero()
    {
        var kinds = new[] { MonsterType._3003_PurplePlantWithGreenVines, MonsterType._3005_WhiteLivingBombLv1, MonsterType._3006_RedRockGolem };
        foreach (var (kind, i) in kinds.Select((k, i) => (k, i)))
            rig.Spawn<AIBase>(kind, new Vector3(i * 3f - 3f, 0f, 7f));

        rig.Host.StepUntil(() => Weapon.Bullet.BulletsManager.I!.BulletsOnScene.Count >= 3, "the monsters to shoot", 60 * 6);

        // The layer name is what tells whose side a bullet is on.
        Assert.All(Weapon.Bullet.BulletsManager.I!.BulletsOnScene,
            bullet => Assert.Equal("Bullet_Team1", Glimmora.Platform.Physics.PhysicsLayers.LayerToName(bullet.Object.Layer)));
    }

    [Fact]
    public void A_plant_stands_still_and_shoots_at_the_distance_it_measured_before_turning()
    {
        var plant = rig.Spawn<AI3003>(MonsterType._3003_PurplePlantWithGreenVines, new Vector3(3f, 0f, 4f), start: false);
        var weapon = Arm(plant);
        plant.StartAI();

        rig.Host.StepSeconds(5f);

        Assert.True(weapon.Attacks.Count >= 2);
        // The plant at (3, 4) is 5 units from the hero at the origin.
        Assert.All(weapon.Attacks, shot => Assert.Equal(5f, shot.Data.Distance, 3));
        Assert.Equal(new Vector3(3f, 0f, 4f), At(plant));
        // A dot product above 0.99 means within about 8 degrees of the hero.
        Assert.True(Vector3.Dot(plant.character!.Transform.Forward, Vector3.Normalize(-At(plant))) > 0.99f, "it faces the hero");
    }
}
