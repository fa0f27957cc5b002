/*
 * Runs the burrowers through their cycle of shooting, sinking, hiding and surfacing in a room
 * built on the real tile map. The tests wait for each phase in turn through the recorded attacks
 * and CharacterIsEnabled, then check the hit detection, the visibility and the cell where the
 * monster comes up. The second test fills the room with stone to hold the burrower under, then
 * frees one cell.
 */
using System.Numerics;
using AI.Monsters;
using Character.Player;
using Glimmora.Platform.Mathematics;
using TileGrids.Grid;
using TileGrids.Tile;

namespace Glimmora.Tests.Monsters;

/// <summary>The burrowers in a real room: the shot past the point the hero stood, sinking out of the fight and surfacing on an empty cell.</summary>
public sealed class BurrowerTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The callback swaps in the recording weapon and cuts the wait to nothing and the hiding to 1
    /// s, so a full cycle fits the step limits below.
    /// </summary>
    private AI3028 Spawn(MonsterType kind, Vector3 at, RecordingWeapon weapon) => rig.Spawn<AI3028>(kind, at, b =>
    {
        b.character!.Weapon = weapon;
        (b.waitDuration, b.hideDuration) = (0f, 1f);
    });

    private static bool OnAnEmptyCellCentre(Vector3 at)
    {
        // Goes from position to cell and back. Half a tile is taken off first because the position
        // is a centre, and z changes sign because rows count up toward negative z. The point
        // passes only if that cell holds tile 0 and its centre lies within 0.01.
        var cell = MapController.PositionToCell(at - MapController.TileSize * 0.5f, MapController.TileSize, MapController.TileGap);
        var map = MapController.Required;
        return map.GetTileId(cell.X, 0, -cell.Z) == 0
            && Vector3.Distance(at, MapController.CenterCellToPosition(new Int3(cell.X, 0, -cell.Z), MapController.TileSize, MapController.TileGap)) < 0.01f;
    }

    [Theory]
    [InlineData(MonsterType._3028_DrillingDragonLv1, 2, 3)]
    [InlineData(MonsterType._3044_BlueWorm, 0, 0)]
    public void A_burrower_shoots_past_where_the_hero_stood_sinks_out_of_the_fight_and_surfaces_on_an_empty_cell(MonsterType kind, int least, int most)
    {
        rig.Build(RoomRig.Grid(0));
        var weapon = new RecordingWeapon();
        var start = new Vector3(5.5f, 0f, -8f);
        var burrower = Spawn(kind, start, weapon);
        var hero = PlayerController.I!.Hero!;
        var heroAt = hero.Transform.Position;
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the shot", 300);

        // What the shot travels beyond the hero: 2 or 3 units for the dragon and nothing for the
        // worm. The check after the range shows that the surplus is a whole number.
        var extra = weapon.Attacks[0].Data.Distance - Vector3.Distance(start, heroAt);
        Assert.InRange(MathF.Round(extra), least, most);
        Assert.Equal(MathF.Round(extra), extra, 3);
        Assert.Same(hero.Transform, weapon.Attacks[0].Data.Target);

        rig.Host.StepUntil(() => !burrower.CharacterIsEnabled, "the burrower to sink", 300);
        Assert.False(burrower.character!.RB!.DetectCollisions, "a hidden burrower cannot be hit or touched");
        Assert.False(burrower.character.Skin!.isVisible);
        rig.Host.StepUntil(() => burrower.CharacterIsEnabled, "the burrower to surface", 300);
        Assert.True(burrower.character.RB.DetectCollisions);
        Assert.True(OnAnEmptyCellCentre(burrower.character.Transform.Position), $"surfaced at {burrower.character.Transform.Position}");
        // Its appearing clip must play out after the time under ground, or the cycle would stop here.
        rig.Host.StepUntil(() => weapon.Attacks.Count > 1, "the next shot after surfacing", 600);
    }

    [Fact]
    public void A_burrower_in_a_room_without_an_empty_cell_stays_hidden_and_surfaces_as_soon_as_a_cell_is_free()
    {
        // This grid holds the tile type plus one, while the array given to Arrange below holds the
        // bare type. The hero's cell is filled too, so no empty cell is left.
        rig.Build(RoomRig.Grid((int)TileType._21001_Stone + 1, heroCellToo: true));
        var burrower = Spawn(MonsterType._3044_BlueWorm, new Vector3(5.5f, 0f, -8f), new RecordingWeapon());
        rig.Host.StepUntil(() => !burrower.CharacterIsEnabled, "the worm to sink", 300);

        // Three times the hiding time, so only the lack of a cell can keep the worm down.
        rig.Host.StepSeconds(3f);
        Assert.False(burrower.CharacterIsEnabled);

        var tiles = new int[RoomRig.Rows, RoomRig.Columns];
        for (var z = 0; z < RoomRig.Rows; z++)
            for (var x = 0; x < RoomRig.Columns; x++)
                tiles[z, x] = (int)TileType._21001_Stone;
        // Indexed by row and then column, so the free cell is x 2, z 4, the one expected at the
        // end.
        tiles[4, 2] = 0;
        _ = MapController.Required.Arrange(tiles);
        rig.Host.StepUntil(() => burrower.CharacterIsEnabled, "the worm to surface on the freed cell", 300);
        Assert.Equal(MapController.CenterCellToPosition(2, 0, 4, MapController.TileSize, MapController.TileGap), burrower.character!.Transform.Position);
    }
}
