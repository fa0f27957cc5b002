/*
 * Exercises three spell-casting monsters in a room built from a tile grid, with time advanced by
 * hand through the rig's host. Each test builds the room first, spawns a monster with shortened
 * waits, steps until a spell shows up in the list of spells on the scene, and then compares that
 * spell's data with the monster's attributes or the hero's position. Those lists hang off static
 * members of MagicUtility, so the tests read them directly and not through the monster. The rig is
 * made per test and disposed after it.
 */
using System.Numerics;
using AI.Monsters;
using Magic;
using TileGrids.Grid;
using TileGrids.Tile;

namespace Glimmora.Tests.Monsters;

/// <summary>The kinds that fight through spells, in a real room: the electric turret's marks, the fire ghost's fields and the mage's falling fireball.</summary>
public sealed class SpellCasterTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private static List<ThunderboltSpellOnScene> Strikes => MagicUtility.ThunderboltSpell.SpellsOnScene;

    /// <summary>
    /// The 30 s delay before the thunder outlasts the series by far, so marks made early are still
    /// on the scene when the last one is counted. The caller's tune runs after these values and can
    /// override them.
    /// </summary>
    private AI3102 Turret(Action<AI3102>? tune = null) => rig.Spawn<AI3102>(MonsterType._3102_ElectricGroundTurret, new Vector3(5.5f, 0f, -4f), t =>
    {
        (t.waitDuration, t.waitBetweenMarks, t.delayThunderAttack, t.waitAfterAttack) = (0f, 0.1f, 30f, 30f);
        tune?.Invoke(t);
    });

    [Fact]
    public void The_electric_turret_marks_eight_distinct_empty_cells_one_after_another_each_struck_with_its_damage_at_the_mark()
    {
        rig.Build(RoomRig.Grid(0));
        var turret = Turret();
        var damage = turret.character!.attributes.baseAttackDamage.Value;
        rig.Host.StepUntil(() => Strikes.Count == 1, "the first mark", 60);
        // Tripled between the first mark and the later ones: the first strike must keep the old
        // damage and the last must carry the new, which shows that damage is read at each mark.
        turret.character.attributes.baseAttackDamage.Value = damage * 3;
        rig.Host.StepUntil(() => turret.iterator == AI3102.MarksPerSeries, "the series", 120);

        var cells = Strikes.Select(static s => s.ThunderboltSpellData.Position).ToList();
        Assert.Equal(8, cells.Distinct().Count());
        Assert.Equal(turret.ls, cells);
        // Turns a world position back into a cell: a column's centre at x = 5.5 truncates to 5,
        // and z = -2.32 gives (0.5 + 2.32) / 1.41 = row 2.
        Assert.All(cells, c => Assert.Equal(0, MapController.Required.GetTileId((int)c.X, 0, (int)MathF.Round((0.5f - c.Z) / 1.41f))));
        Assert.Equal(damage, Strikes[0].ThunderboltSpellData.Damage);
        Assert.Equal(damage * 3, Strikes[^1].ThunderboltSpellData.Damage);
        var marked = Strikes.Select(static s => s.StartTimeMark).ToList();
        // A pause of 0.1 s ends on a frame boundary, so a gap may run up to one frame of 1/60 s
        // longer, about 0.117 s.
        Assert.All(marked.Zip(marked.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.099f, 0.12f));
    }

    [Fact]
    public void In_a_room_with_fewer_empty_cells_than_marks_the_series_reuses_cells_instead_of_drawing_for_ever()
    {
        var grid = RoomRig.Grid((int)TileType._21001_Stone + 1);
        (grid[2, 2], grid[2, 8]) = (0, 0);
        rig.Build(grid);
        var turret = Turret();

        rig.Host.StepUntil(() => turret.iterator == AI3102.MarksPerSeries, "the series of eight", 120);

        // The list keeps repeated picks, so eight marks sit on three different cells.
        Assert.Equal(3, turret.ls.Distinct().Count());
        Assert.Equal(8, turret.ls.Count);
    }

    [Fact]
    public void The_fire_ghosts_shot_leaves_a_burning_field_where_it_ends()
    {
        rig.Build(RoomRig.Grid(0));
        var ghost = rig.Spawn<AI3082>(MonsterType._3082_FireGhostLv1, new Vector3(5.5f, 0f, -14f), g => g.waitDuration = 0f);
        var fields = MagicUtility.FireFieldSpell.SpellsOnScene;
        var stood = rig.Hero.Transform.Position;
        // The hero may move only once the ball is in flight, or the shot would be aimed at his new
        // place.
        rig.Host.StepUntil(() => Weapon.Bullet.BulletsManager.I!.BulletsOnScene.Any(static b => b.State == Weapon.Bullet.BulletState.Active), "the fire ball", 600);
        // The hero steps aside: the ball flies on to where the hero stood and ends there.
        rig.Hero.Warp(stood + new Vector3(3f, 0f, 0f));

        rig.Host.StepUntil(() => fields.Count > 0, "a field where the fire ball ended", 600);

        var field = fields[0].FireFieldSpellData;
        // Height is flattened away before measuring. The limit of 0.5 is well below the 3 units of
        // the side step, so a field under the moved hero would fail.
        Assert.True(Vector3.Distance(field.Position with { Y = 0f }, stood) < 0.5f, $"the field burns at {field.Position}, where the hero stood");
        Assert.Equal((ghost.fireFieldDiameter, ghost.fireFieldDuration), (field.Diameter, field.Duration));
        Assert.Equal(ghost.character!.attributes.baseAttackDamage.Value, field.Damage);
    }

    [Fact]
    public void The_fireball_mage_marks_where_the_hero_stood_and_drops_the_ball_at_its_cast()
    {
        rig.Build(RoomRig.Grid(0));
        rig.Spawn<AI3034>(MonsterType._3034_FireballMage, new Vector3(5.5f, 0f, -10f), m => (m.waitDuration, m.moveDuration) = (0f, 0f));
        var balls = MagicUtility.FallDownFireballSpell.SpellsOnScene;
        var heroAt = rig.Hero.Transform.Position;
        var full = rig.Hero.attributes.curHp.Value;

        rig.Host.StepUntil(() => balls.Count > 0, "the mark", 300);
        Assert.Equal(heroAt, balls[0].FallDownFireballSpellData.Position);
        // The hero is never moved here, so the marked cell is still his when the ball lands; a
        // drop in health is the proof of the hit.
        rig.Host.StepUntil(() => rig.Hero.attributes.curHp.Value < full, "the ball to fall on the hero standing there", 120);
    }
}
