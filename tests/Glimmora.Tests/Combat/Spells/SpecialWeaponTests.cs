/*
 * Fires special weapons from the hero or a standing monster in a started run, and checks the
 * spells, bullets or shot directions that come out. Some tests call CalculateDirections for the
 * plan alone; others call Attack and then step the host, since shots and rows are spread over
 * time. Results are read from shared managers, the spell lists in MagicUtility and the bullets in
 * BulletsManager, so counts cover the whole scene and not one weapon. Attacks that rent a
 * ShotDirectionsPack are also checked for returning it to the pool.
 */
using System.Numerics;
using Character.Player;
using Glimmora.Tests.Combat.Abilities;
using Glimmora.Tests.Support;
using Magic;
using Nubrick.Helpers;
using TileGrids.Grid;
using TileGrids.Tile;
using Weapon;
using Weapon._5001;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;
using Weapon.FireStrike;
using Weapon.TrajectoryDrawer;
using Weapon.WeaponWithDelayBulletSpawn;

namespace Glimmora.Tests.Combat.Spells;

/// <summary>The weapons that do more than the plain volley, in a run's 11 x 21 first room.</summary>
public sealed class SpecialWeaponTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// Carries no target transform, so the weapons fired with it must manage without one.
    /// </summary>
    private static AttackData Request(int type = 1) => new(5f, null, type);

    /// <summary>
    /// Bullets that are on the scene but no longer active are not counted.
    /// </summary>
    private static int Flying(BulletType type) => BulletsManager.Required.BulletsOnScene.Count(b => b.ID == type && b.State == BulletState.Active);

    [Fact]
    public void The_storm_strikes_the_same_seven_columns_in_every_row_a_row_at_a_time_and_a_set_wider_than_the_room_takes_every_column()
    {
        new Custom5038 { diameter = 1f }.Attack(Hero, Request());
        game.Host.Step();
        var firstRow = MagicUtility.ThunderboltSpell.SpellsOnScene.Select(static s => s.ThunderboltSpellData.Position).ToList();
        Assert.Equal(7, firstRow.Count);
        Assert.Single(firstRow.Select(static p => p.Z).Distinct());
        Assert.Equal(7, firstRow.Select(static p => p.X).Distinct().Count());
        // The next row falls within 0.2 s while the first is still listed, giving 7 + 7 = 14
        // spells. New spells are appended, which is why skipping 7 leaves the second row; both
        // rows are sorted because the columns need not be struck in the same order.
        game.Host.StepSeconds(0.2f);
        var twoRows = MagicUtility.ThunderboltSpell.SpellsOnScene.Select(static s => s.ThunderboltSpellData.Position).ToList();
        Assert.Equal(14, twoRows.Count);
        Assert.Equal(firstRow.Select(static p => p.X).Order(), twoRows.Skip(7).Select(static p => p.X).Order());
        Assert.All(MagicUtility.ThunderboltSpell.SpellsOnScene, s => Assert.Equal(Hero.attributes.baseAttackDamage.Value, s.ThunderboltSpellData.Damage));

        // The earlier bolts must go first, or they would be added to the count of the wide storm.
        // That one asks for 30 columns and gets only the room's width, 11.
        MagicUtility.Clear();
        new Custom5038 { countOfThundersPerLine = 30 }.Attack(Hero, Request());
        game.Host.Step();
        Assert.Equal(MapController.I!.Size.X, MagicUtility.ThunderboltSpell.SpellsOnScene.Count);
    }

    [Fact]
    public void Spirits_start_on_random_cells_five_crossing_along_x_and_five_along_z_or_on_the_border_aimed_at_the_shooter()
    {
        // With both flags set the random cells win over the border. The ten shots are given as a
        // start and a point one unit further on; the five whose X changes cross along X, which
        // leaves five along Z.
        var shots = new SpiritWeapon { randomPoints = true, perimeter = true }.CalculateDirections(Hero, 1).Directions![SpiritWeapon.Key];
        Assert.Equal(10, shots.Count);
        Assert.All(shots, static s => Assert.Equal(1f, (s.To - s.From).Length(), 4));
        Assert.Equal(5, shots.Count(static s => s.To.X != s.From.X));

        var at = Hero.Transform.Position;
        // Border shots end at the shooter's own position instead of one unit ahead, so their
        // length varies with the start.
        var border = new SpiritWeapon { perimeter = true }.CalculateDirections(Hero, 1).Directions![SpiritWeapon.Key];
        Assert.Equal(7, border.Count);
        var size = MapController.I!.Size;
        Assert.All(border, s =>
        {
            Assert.Equal(at, s.To);
            // Half a tile is taken off so that a start in the middle of a cell maps back to that
            // cell. Cell Z runs from 0 downwards, hence the minus sign: in a room 21 deep the far
            // border is cell Z = -20.
            var cell = MapController.PositionToCell(s.From - MapController.TileSize * 0.5f, MapController.TileSize, MapController.TileGap);
            Assert.True(cell.X == 0 || cell.X == size.X - 1 || cell.Z == 0 || -cell.Z == size.Z - 1, $"{cell} is on the border");
        });
    }

    /// <summary>
    /// Keeps the order of the scene's list, so a later volley can be picked out by skipping the
    /// earlier one's bullets.
    /// </summary>
    private static List<BulletBase> Launched(BulletType type) =>
        [.. BulletsManager.Required.BulletsOnScene.Where(b => b.ID == type && b.State == BulletState.Active)];

    // The pack handed back just before is the next one rented: the attack has it, and it is in the pool again only
    // once the attack has handed it back.
    private void AssertTheAttackHandsItsPackBack(Action attack, float seconds)
    {
        var pack = ShotDirectionsPack.Rent();
        ShotDirectionsPack.Return(pack);
        attack();
        game.Host.StepSeconds(seconds);
        // Identity of the inner Directions object is what proves the return. The seconds passed in
        // must cover the rest of the attack, because a pack still held by it would make this Rent
        // give out a different one.
        Assert.Same(pack.Directions, ShotDirectionsPack.Rent().Directions);
    }

    [Fact]
    public void Every_volley_of_spirits_starts_on_the_same_cells_after_the_pause_between_volleys()
    {
        Hero.attributes.bulletsPerShot.Value = 2;
        // The tiny speed and the 5 s lifetime keep the first ten bullets in flight until the
        // second volley has been counted; if any vanished, skipping ten would cut into the wrong
        // volley.
        var weapon = new SpiritWeapon
        {
            randomPoints = true, multiShotInterval = 0.3f, bulletSpeed = 0.01f, bulletId = BulletType.OrbElemental, linearPhysics = new LinearPhysicsData { liveTime = 5f },
        };

        AssertTheAttackHandsItsPackBack(() =>
        {
            weapon.Attack(Hero, Request());
            game.Host.Step();
            var first = Launched(BulletType.OrbElemental).Select(static b => b.Data.Physics!.From).ToList();
            Assert.Equal(10, first.Count);
            // At 0.2 s the 0.3 s pause is still running, so there are ten bullets. Another 0.2 s
            // takes the clock past it and makes twenty.
            game.Host.StepSeconds(0.2f);
            Assert.Equal(10, Launched(BulletType.OrbElemental).Count);
            game.Host.StepSeconds(0.2f);
            var second = Launched(BulletType.OrbElemental).Skip(10).Select(static b => b.Data.Physics!.From);
            // Sorted by X and then Z, so only the set of starting cells has to match, not the
            // order of firing.
            Assert.Equal(first.OrderBy(static v => (v.X, v.Z)), second.OrderBy(static v => (v.X, v.Z)));
        }, 0.5f);
    }

    [Fact]
    public void A_spirit_attack_in_a_room_without_an_empty_cell_ends_without_firing()
    {
        // The new layout is a single stone cell, which leaves the random choice nothing to pick
        // from. Building it takes time, so the attack waits until the room reports completion.
        var room = MapController.I!.Arrange(new[,] { { (int)TileType._21001_Stone } });
        game.Host.StepUntil(() => room.IsCompleted, "the one-stone room", 300);
        var weapon = new SpiritWeapon { randomPoints = true, bulletId = BulletType.OrbElemental, linearPhysics = new LinearPhysicsData() };

        weapon.Attack(Hero, Request());
        game.Host.Step(3);

        Assert.Equal(0, Flying(BulletType.OrbElemental));
    }

    [Fact]
    public void The_trail_weapon_fires_a_bullet_a_tenth_apart_from_where_the_shooter_is_and_stops_when_it_dies()
    {
        Hero.attributes.bulletsFrontCount.Value = 3;
        var weapon = new WeaponWithDelayBulletSpawn
        {
            bulletId = BulletType.ArchersBullet, bulletSpeed = 1f, delayOnBulletSpawn = 0.1f, linearPhysics = new LinearPhysicsData(),
        };
        weapon.Attack(Hero, Request());
        game.Host.Step();
        Assert.Equal(1, Flying(BulletType.ArchersBullet));
        game.Host.StepSeconds(0.1f);
        Assert.Equal(2, Flying(BulletType.ArchersBullet));

        // Two of the three shots are out when the shooter dies. The third would be due about 0.1 s
        // later, well inside the 0.3 s stepped next, so an unchanged count shows that the trail
        // was cut.
        Hero.attributes.curHp.Value = 0;
        game.Host.StepSeconds(0.3f);
        Assert.Equal(2, Flying(BulletType.ArchersBullet));
    }

    [Fact]
    public void Each_trail_volley_fires_its_shots_a_pause_apart_and_the_next_volley_follows_after_the_pause_between_volleys()
    {
        (Hero.attributes.bulletsFrontCount.Value, Hero.attributes.bulletsPerShot.Value) = (2, 2);
        var weapon = new WeaponWithDelayBulletSpawn
        {
            bulletId = BulletType.ArchersBullet, delayOnBulletSpawn = 0.1f, multiShotInterval = 0.3f, linearPhysics = new LinearPhysicsData { liveTime = 5f },
        };

        AssertTheAttackHandsItsPackBack(() =>
        {
            weapon.Attack(Hero, Request());
            // Shots at 0 and 0.1 s, the volley's pause ends at 0.5 s, its shots at 0.5 and 0.6 s.
            foreach (var (seconds, fired) in (ReadOnlySpan<(float, int)>)[(0.05f, 1), (0.1f, 2), (0.3f, 2), (0.15f, 3), (0.1f, 4)])
            {
                // The steps add up to 0.05, 0.15, 0.45, 0.6 and 0.7 s, chosen to fall between
                // shots. The second volley begins at 0.5 s because both shots of the first are
                // followed by their 0.1 s delay and then by the 0.3 s pause.
                game.Host.StepSeconds(seconds);
                Assert.Equal(fired, Launched(BulletType.ArchersBullet).Count);
            }
        }, 0.5f);
    }

    [Fact]
    public void The_fire_strike_weapon_lays_a_strip_from_the_caster_along_its_facing_that_burns_the_heros_side()
    {
        // The caster is a monster, so the strip must carry the layer of Team0, the hero's side. A
        // front count of 1 keeps it to a single strip.
        var caster = StandingMonsters.At(Hero.Transform.Position + new Vector3(0f, 0f, 5f));
        caster.attributes.bulletsFrontCount.Value = 1;
        new FireStrikeWeapon().Attack(caster, new AttackData(5f, Hero.Transform, 1));
        game.Host.Step();

        var strip = Assert.Single(MagicUtility.FireStrikeSpell.SpellsOnScene).FireStrikeSpellData;
        Assert.Equal(caster.Transform.Position, strip.Position);
        // The direction is the caster's forward vector, even though the attack names the hero as
        // its target.
        Assert.Equal(caster.Transform.Forward, strip.Direction);
        Assert.Equal((1f, 3f, 0.1f, 1f, MaskContainer.I.Team0), (strip.Width, strip.Distance, strip.TickTimeStep, strip.Duration, strip.Layer));
        Assert.Equal(caster.attributes.baseAttackDamage.Value, strip.DamagePerTick);
        AssertTheAttackHandsItsPackBack(() => new FireStrikeWeapon().Attack(caster, new AttackData(5f, Hero.Transform, 1)), 0.1f);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 0)]
    public void The_four_pattern_weapon_fires_the_pattern_of_its_attack_type_and_nothing_for_another(int type, int shots)
    {
        // Only the pattern for type 3 is filled in, with four shots. Type 5 has no pattern, and a
        // null Directions is counted as zero shots.
        var weapon = new Weapon5001 { shotPoints3 = new ShotPointsBuilder { count = 4, angle = 90f } };
        var pack = weapon.CalculateDirections(Hero, type).Directions;
        Assert.Equal(shots, pack?.Values.Sum(static group => group.Count) ?? 0);
    }

    [Fact]
    public void An_aim_line_runs_to_the_first_wall_and_back_off_it()
    {
        // Beside the door, whose gap would let the line out of the room.
        var from = Hero.Transform.Position + new Vector3(2f, 0.5f, 0f);
        // The last argument limits how many walls the line may meet. Zero leaves just the starting
        // point; two gives the start and two wall points, three in all.
        Assert.Equal([from], LineTrajectoryPointsCalculator.Calculate(from, Vector3.UnitZ, MaskContainer.I.PropsAndEdges, 0));

        var line = LineTrajectoryPointsCalculator.Calculate(from, Vector3.UnitZ, MaskContainer.I.PropsAndEdges, 2);

        Assert.Equal(3, line.Count);
        Assert.True(line[1].Z > from.Z + 5f && line[2].Z < from.Z - 5f, $"{line[1]} is the top wall and {line[2]} the bottom one");
        // The wall is met head-on, so the line comes straight back and X stays the same to three
        // decimals.
        Assert.Equal(from.X, line[2].X, 3);
    }
}
