/*
 * Casts spells at or near a spot in front of the hero and steps the game's clock to see when and
 * whom they hurt. A test usually places standing monsters, spawns a spell through MagicUtility,
 * steps the host, then compares the damage taken and the spells still listed on the scene. Those
 * lists are shared by the whole game, and MagicUtility.Clear empties them without letting the
 * spells go off. The class implements ICanPause only so that it can hand itself to PauseManager as
 * the one holding the pause.
 */
using System.Numerics;
using Character;
using Character.Player;
using FX;
using Game.Pause;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Combat.Abilities;
using Glimmora.Tests.Support;
using Magic;
using Magic.Impulse;
using Nubrick.Helpers;
using Weapon;

namespace Glimmora.Tests.Combat.Spells;

/// <summary>The spells in a run's room on the game's clock: when they hurt, whom, how long they last, and what ends them.</summary>
public sealed class SpellTests : IDisposable, ICanPause
{
    private readonly MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Worked out from the hero's current position at each read, so it is a fixed place only while
    /// the hero stands still.
    /// </summary>
    private static Vector3 Spot => PlayerController.I!.Hero!.Transform.Position + new Vector3(0f, 0f, 6f);

    private static int Monsters => MaskContainer.I.Team1;

    private static FXManager Effects => FXManager.I!;

    [Fact]
    public void A_fireball_hangs_falls_and_explodes_at_the_tick_after_it_lands_and_a_later_release_does_nothing()
    {
        var hit = StandingMonsters.At(Spot + new Vector3(0.8f, 0f, 0f));
        var missed = StandingMonsters.At(Spot + new Vector3(1.5f, 0f, 0f));
        var start = Time.TimeSinceStart;
        // The ball hangs for 2 s and then falls 10 units at 5 per second, another 2 s, which gives
        // the expected 4 s. The blast is 2 across: the monster 0.8 from the centre is hit and the
        // one at 1.5 is not.
        var ball = MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(Spot, 2f, 10f, 5f, 2f, 70, Monsters,
            Effects.fallDownFireballMarkFX, Effects.fallDownFireballBulletFX, Effects.fallDownFireballExplosionFX));

        game.Host.StepUntil(() => hit.Lost() > 0, "the fireball's blast", 300);

        Assert.InRange(Time.TimeSinceStart - start, 4f, 4.1f);
        Assert.Equal((70, 0), (hit.Lost(), missed.Lost()));
        Assert.Empty(MagicUtility.FallDownFireballSpell.SpellsOnScene);
        // The ball has already left the scene by itself, so this call must pass without throwing.
        MagicUtility.FallDownFireballSpell.Release(ball);
    }

    [Fact]
    public void A_fireball_at_no_height_explodes_at_once_and_one_that_cannot_fall_waits_until_cleared()
    {
        var monster = StandingMonsters.At(Spot);
        // With no height to fall, the 5 s hang is skipped too and the damage comes within two
        // steps. The second ball has height 3 but no falling speed, so it can never land and stays
        // listed.
        MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(Spot, 5f, 0f, 5f, 2f, 30, Monsters, null, null, null));
        var stuck = MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(Spot, 0f, 3f, 0f, 2f, 30, Monsters, null, null, null));
        game.Host.Step(2);
        Assert.Equal(30, monster.Lost());

        game.Host.StepSeconds(3f);
        Assert.Equal([stuck], MagicUtility.FallDownFireballSpell.SpellsOnScene);
        MagicUtility.Clear();
        Assert.Empty(MagicUtility.FallDownFireballSpell.SpellsOnScene);
        // Still 30, from the first ball alone: clearing the stuck one does not set off its blast.
        Assert.Equal(30, monster.Lost());
    }

    [Theory]
    [InlineData(3f, 1f, 2, 3)]
    [InlineData(0.5f, 1f, 0, 0)]
    public void A_field_hurts_whoever_stands_in_it_at_each_step_after_the_first_and_ends_after_its_duration(float duration, float step, int leastSteps, int mostSteps)
    {
        var inside = StandingMonsters.At(Spot + new Vector3(1.2f, 0f, 0f));
        var outside = StandingMonsters.At(Spot + new Vector3(2f, 0f, 0f));
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(Spot, 3f, step, duration, 25, Monsters, Effects.fireFieldFX));

        game.Host.StepSeconds(duration + 0.2f);

        // A field 3 s long with a 1 s step hurts at 1 and 2 s, and the one due at 3 s may or may
        // not fit before the end, so 2 or 3 hits pass. A field of 0.5 s ends before its first step
        // and does nothing.
        Assert.InRange(inside.Lost(), leastSteps * 25, mostSteps * 25);
        Assert.Equal(0, outside.Lost());
        Assert.Empty(MagicUtility.FireFieldSpell.SpellsOnScene);
    }

    [Fact]
    public void A_strike_burns_along_its_strip_and_follows_a_change_its_caster_makes_to_its_record()
    {
        var along = StandingMonsters.At(Spot + new Vector3(2.5f, 0f, 0f));
        var beside = StandingMonsters.At(Spot + new Vector3(2.5f, 0f, 1.5f));
        var past = StandingMonsters.At(Spot + new Vector3(4.2f, 0f, 0f));
        var record = new FireStrikeSpellData
        {
            Position = Spot, Direction = Vector3.UnitX, Width = 1f, Distance = 3f, TickTimeStep = 0.1f, Duration = 10f, DamagePerTick = 5,
            Layer = Monsters, FX = Effects.fireStrikeFX,
        };
        // The strip runs 3 units along X and is 1 wide, so it reaches 0.5 to either side. The
        // monster 2.5 along it is hit; the one 1.5 to the side and the one 4.2 along are outside.
        MagicUtility.FireStrikeSpell.Spawn(record);

        game.Host.StepSeconds(0.5f);
        // Half a second of 0.1 s ticks at 5 damage comes to 25 at most; the lower bound leaves
        // room for two ticks fewer.
        Assert.InRange(along.Lost(), 15, 25);
        Assert.Equal((0, 0), (beside.Lost(), past.Lost()));

        // The spell keeps reading the caster's record while it burns. By the next check 0.7 s have
        // passed, beyond the new 0.6 s but far short of the 10 s it was spawned with; a spell
        // working from a copy would still be there.
        record.Duration = 0.6f;
        game.Host.StepSeconds(0.2f);
        Assert.Empty(MagicUtility.FireStrikeSpell.SpellsOnScene);
    }

    [Fact]
    public void A_bolt_strikes_after_its_delay_and_drawing_telling_its_caster_before_it_hurts()
    {
        var monster = StandingMonsters.At(Spot);
        var start = Time.TimeSinceStart;
        // Starts at -1 to tell a callback that never ran from one that ran before any damage. The
        // callback stores the monster's loss at that moment, so the 0 checked below proves the
        // order.
        var told = -1;
        var spell = MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(Spot, 2f, 0.5f, 50, Monsters,
            Effects.thunderboltMarkFX, Effects.thunderboltFX, ThunderboltAnimatorData.FromSky(Spot), _ => told = monster.Lost()));

        game.Host.StepUntil(() => spell.IsThundered, "the strike", 120);

        // 35 growth and 15 flicker redraws of 0.01 s after the half-second delay (less the clock's float rounding).
        Assert.InRange(Time.TimeSinceStart - start, 1f - 1e-4f, 1.1f);
        Assert.Equal((0, 50), (told, monster.Lost()));
        var bolt = spell.ThunderboltAnimator!.lines[0];
        Assert.Equal(7, bolt.PositionCount);
        // Index 6 is the last of the seven points, so this is the end of the bolt, which only has
        // to come close to the target.
        Assert.True(Vector3.Distance(bolt.GetPosition(6), Spot) < 0.6f);
        game.Host.StepSeconds(0.4f);
        Assert.Empty(MagicUtility.ThunderboltSpell.SpellsOnScene);
    }

    [Fact]
    public void A_bolt_released_by_a_new_room_never_strikes_and_one_that_cannot_grow_still_strikes()
    {
        var monster = StandingMonsters.At(Spot);
        var early = MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(Spot, 2f, 0f, 50, Monsters, null, null, ThunderboltAnimatorData.FromSky(Spot), null));
        // Growing and flickering take about 0.5 s, so at 0.2 s the bolt has started but not
        // struck. Clearing now catches it midway, and the 1 s that follows goes well past the time
        // of its strike.
        game.Host.StepSeconds(0.2f);
        Assert.True(early.IsStarted);

        MagicUtility.Clear();
        game.Host.StepSeconds(1f);
        Assert.Equal(0, monster.Lost());

        // An update step of zero gives the drawing no time to advance by. The strike must still
        // come, or the spell would hang; the cleared bolt did no harm, so the loss is exactly 50.
        var flat = ThunderboltAnimatorData.FromSky(Spot) with { UpdateStep = 0f };
        var stunted = MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(Spot, 2f, 0f, 50, Monsters, null, null, flat, null));
        game.Host.StepUntil(() => stunted.IsThundered, "the stunted bolt's strike", 120);
        Assert.Equal(50, monster.Lost());
    }

    [Fact]
    public void A_turret_fires_three_volleys_a_second_apart_then_goes_and_one_whose_caster_is_gone_goes_at_once()
    {
        var hero = PlayerController.I!.Hero!;
        // The cast needs the hero to start the run with a ranged weapon, because the turret fires
        // through it.
        var weapon = (RangedWeapon)hero.Weapon!;
        var start = Time.TimeSinceStart;
        var turret = MagicUtility.TurretSpell.Spawn(new TurretSpellData(hero, Weapon.Bullet.BulletType.OrbElemental, weapon, hero.Transform.Position + new Vector3(-3f, 0f, 0f), Vector3.Zero, 3, 1f));
        var volleys = new List<float>();
        game.Host.StepUntil(() =>
        {
            // The condition is checked as the host steps, so it also serves to note the time
            // whenever the shot count has gone up. Waiting ends when the turret leaves the list.
            if (turret.ShootsCount > volleys.Count)
                volleys.Add(Time.TimeSinceStart - start);
            return !MagicUtility.TurretSpell.SpellsOnScene.Contains(turret);
        }, "the turret to go", 300);
        Assert.Equal(3, volleys.Count);
        // Volleys are due 1, 2 and 3 s after the spawn, the first after a full interval and not at
        // once. Taking i + 1 from each time leaves its lateness, at most 0.1 s.
        Assert.All(volleys.Select((at, i) => at - (i + 1)), static late => Assert.InRange(late, 0f, 0.1f));

        var caster = StandingMonsters.At(Spot);
        MagicUtility.TurretSpell.Spawn(new TurretSpellData(caster, Weapon.Bullet.BulletType.OrbElemental, weapon, Spot, Vector3.Zero, 3, 1f));
        caster.Object.Destroy();
        game.Host.Step(2);
        Assert.Empty(MagicUtility.TurretSpell.SpellsOnScene);
    }

    [Fact]
    public void A_turret_touching_a_monster_deals_its_casters_attack_once_and_goes()
    {
        var hero = PlayerController.I!.Hero!;
        var monster = StandingMonsters.At(Spot);
        // The turret starts 2 units short of the monster and moves at 4 per second, so it touches
        // within about half a second. The 1000 s interval keeps it from firing, which leaves
        // contact as the only source of damage.
        MagicUtility.TurretSpell.Spawn(new TurretSpellData(hero, Weapon.Bullet.BulletType.OrbElemental, (RangedWeapon)hero.Weapon!, Spot + new Vector3(-2f, 0f, 0f), new Vector3(4f, 0f, 0f), 100, 1000f));

        game.Host.StepSeconds(1f);

        Assert.Equal(hero.attributes.baseAttackDamage.Value, monster.Lost());
        Assert.Empty(MagicUtility.TurretSpell.SpellsOnScene);
    }

    [Fact]
    public void Nothing_advances_while_the_game_is_paused()
    {
        var monster = StandingMonsters.At(Spot);
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(Spot, 3f, 0.1f, 1f, 25, Monsters, null));
        var ball = MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(Spot, 0f, 5f, 5f, 2f, 30, Monsters, null, null, null));

        PauseManager.Pause(this);
        // Unpaused, 3 s would be enough for the 1 s field to end and for the ball to fall its 5
        // units. Zero damage and a ball time of exactly 0 show that neither clock moved.
        game.Host.StepSeconds(3f);
        Assert.Equal((0, 0f), (monster.Lost(), ball.Time));
        // The pause has to be lifted with the same object that set it.
        PauseManager.Unpause(this);
        game.Host.StepSeconds(0.5f);
        Assert.True(monster.Lost() > 0);
    }

    [Fact]
    public void A_pulse_pushes_each_monster_by_its_share_of_the_force_once_the_wave_reaches_it()
    {
        var centre = Spot;
        var half = StandingMonsters.At(centre + new Vector3(2f, 0f, 0f));
        var beyond = StandingMonsters.At(centre + new Vector3(-4.5f, 0f, 0f));
        var (halfAt, beyondAt) = (half.Transform.Position, beyond.Transform.Position);

        // The force is 3, the reach 4 and the wave's speed 4. The monster at 2 is reached after
        // 0.5 s, so it has not moved at 0.45 s, and half-way out it gets about half the force,
        // near 1.5 units. The one at 4.5 is beyond the reach.
        Pulse.Impulse(new ImpulseData(centre, 3f, 4f, 4f, [1]));

        game.Host.StepSeconds(0.45f);
        Assert.Equal(halfAt, half.Transform.Position);
        game.Host.StepSeconds(0.6f);
        Assert.InRange(half.Transform.Position.X - halfAt.X, 1.2f, 1.8f);
        Assert.Equal(beyondAt, beyond.Transform.Position);
    }

    [Fact]
    public void The_two_sphere_queries_find_both_sides_or_only_the_layers_asked_for()
    {
        var hero = PlayerController.I!.Hero!;
        StandingMonsters.At(hero.Transform.Position + new Vector3(1f, 0f, 0f));

        // The hits are read inside the using block, before they are disposed; the second query
        // then asks for the monsters' layer alone and must lose the hero.
        using (var both = MagicUtility.Explosion.Explode(hero.Transform.Position, 2f))
            Assert.Equal(2, Characters(both).Count);
        using var monsters = MagicUtility.Explosion.Explode(hero.Transform.Position, 2f, Monsters);
        Assert.IsType<MonsterCharacter>(Assert.Single(Characters(monsters)));
    }

    private static List<CharacterBase> Characters(ExplosionHits hits)
    {
        var found = new List<CharacterBase>();
        // A hit need not belong to a character; those that give null are skipped, so the list can
        // be shorter than the hit count.
        for (var i = 0; i < hits.Count; i++)
            if (hits.Character(i) is { } character)
                found.Add(character);
        return found;
    }
}
