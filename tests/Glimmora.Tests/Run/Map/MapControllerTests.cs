/*
 * Checks how MapController turns a grid of tile ids into tiles on its layers, and how cells map to
 * world positions. Room tests build a grid with Empty, pass it to Arrange and read the layers
 * through At and Count, inherited from RoomFixture along with the map. Grids are indexed [z, x]
 * while At takes x before z, and deeper rows lie at more negative world z. Several tests arrange
 * one room after another on the same map.
 */
using System.Numerics;
using Glimmora.Platform.Mathematics;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Tests.Run.Map;

public sealed class MapControllerTests : RoomFixture
{
    [Fact]
    public void A_standard_room_gets_its_floor_border_and_decoration_in_the_layers()
    {
        var data = Empty();
        data[3, 4] = (int)TileType._21001_Stone;
        Arrange(data);

        var floor = map.GetLayer(LayerType.Floor).Tiles!;
        // The layers are larger than the 11 x 21 room: 14 columns and 24 rows. The 84 grass tiles
        // make one for every four of those 336 cells.
        Assert.Equal((24, 14, 1), (floor.GetLength(0), floor.GetLength(1), floor.GetLength(2)));
        Assert.Equal(84, Count(LayerType.Floor, TileType._11000_Grass));
        Assert.IsType<TopEdgeTile>(At(LayerType.Edges, 6, 0));
        Assert.IsType<BottomEdge>(At(LayerType.Edges, 6, 23));
        foreach (var row in new[] { 1, 4, 7, 10, 13, 16, 19, 22 })
        {
            Assert.Equal(TileType._11010_LeftEdge, At(LayerType.Edges, 0, row)!.TileType);
            Assert.Equal(TileType._11011_RightEdge, At(LayerType.Edges, 12, row)!.TileType);
        }
        foreach (var row in new[] { 1, 7, 13 })
            Assert.Contains(At(LayerType.Edges, 1, row)?.TileType ?? At(LayerType.Edges, 11, row)?.TileType,
                new TileType?[] { TileType._5000500_decorCrack0, TileType._5000501_decorCrack1, TileType._5000502_decorCrack2 });
        Assert.InRange(Count(LayerType.NPC), 1, 8);
        Assert.Equal(TileType._21001_Stone, At(LayerType.Props, 4, 3)!.TileType);
        Assert.Equal(new Vector3(4.5f, 0f, 0.5f - 1.41f * 3f), At(LayerType.Props, 4, 3)!.Transform.Position);
    }

    // Were the three drawn from one sequence, a first crack on the left (a draw above 0.5) would rule out a tree in
    // the first row (the same draw at most 0.3): rooms with both show that each kind draws a sequence of its own.
    [Fact]
    public void Floor_pieces_cracks_and_trees_do_not_fall_in_step()
    {
        var both = 0;
        for (var room = 0; room < 40; room++)
        {
            Arrange(Empty());
            var crackOnTheLeft = At(LayerType.Edges, 1, 1) is not null;
            var treeInRowOne = (At(LayerType.EdgesDecor, 0, 1) ?? At(LayerType.EdgesDecor, 13, 1)) is not null;
            both += crackOnTheLeft && treeInRowOne ? 1 : 0;
        }

        Assert.NotEqual(0, both);
    }

    [Fact]
    public void Clearing_returns_every_tile_and_the_next_room_reuses_them()
    {
        Arrange(Empty());
        var grass = At(LayerType.Floor, 0, 0)!;
        map.Clear();
        Assert.Equal(0, Count(LayerType.Floor));
        Assert.False(grass.Object.ActiveSelf);
        Assert.Equal(21, map.zMax);

        Arrange(Empty(11, 12));
        // The same tile object must come back, but its place is not fixed, so a block of 8 x 8
        // cells is searched.
        Assert.Contains(grass, Enumerable.Range(0, 8).SelectMany(x => Enumerable.Range(0, 8).Select(z => At(LayerType.Floor, x, z))));
    }

    [Fact]
    public void Rooms_whose_depth_leaves_border_pieces_outside_the_layers_skip_them()
    {
        Arrange(Empty(11, 10));
        // Left pieces stand at every third row from 1. A depth of 10 leaves room for rows 1, 4, 7
        // and 10, and the piece due at 13 is skipped.
        Assert.Equal(4, Count(LayerType.Edges, TileType._11010_LeftEdge));
        Assert.Equal(TileType._11010_LeftEdge, At(LayerType.Edges, 0, 10)!.TileType);
    }

    [Fact]
    public void Water_takes_the_kind_of_its_first_matching_neighbour_rule_at_the_next_style()
    {
        var data = Empty();
        for (var z = 4; z <= 6; z++)
            for (var x = 3; x <= 5; x++)
                data[z, x] = (int)TileType._21006_Water;
        Arrange(data);

        var centre = (RuleTile)At(LayerType.Water, 4, 5)!;
        var corner = (RuleTile)At(LayerType.Water, 3, 4)!;
        Assert.Equal(TileSpriteType.Water111111111, centre.tileSpriteType);
        // The corner's own pattern is 222 211 211, read row by row; the rule it takes agrees from
        // the second digit on. The centre has water all round and gets nine 1s.
        Assert.Equal(TileSpriteType.Water322211211, corner.tileSpriteType);

        centre.OnGraphicStyleChanged(Glimmora.Content.Art.Tiles.MapStyles.Build("Chapter103", 2));
        Assert.Equal("tile/Chapter103/3/Water111111111", centre.SpriteDependency.Renderer!.Sprite);
    }

    [Fact]
    public void Neighbour_patterns_code_the_same_tile_1_and_anything_else_or_outside_2()
    {
        var data = Empty();
        data[0, 0] = data[0, 1] = data[1, 1] = (int)TileType._21006_Water;
        data[5, 5] = (int)TileType._21003_Barrel;
        Arrange(data);

        // The nine values run from z - 1 to z + 1, and within a row from x - 1 to x + 1. Around
        // (1, 0) the row at z - 1 is outside, hence 2, 2, 2.
        Assert.Equal([2, 2, 2, 1, 1, 2, 2, 1, 2], map.CalculatePattern(1, 0));
        Assert.Equal([2, 2, 2, 2, 1, 2, 2, 2, 2], map.CalculatePattern(5, 5));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 1], map.CalculatePattern(8, 8));
        Assert.Equal(map.GetTileId(1, 0, 1), map.GetTileId(1, 5, 1));
    }

    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f)]
    [InlineData(10, 20, 10.5f, -27.7f)]
    public void Cell_centres_follow_the_grid_pitch(int x, int z, float worldX, float worldZ)
    {
        var centre = MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap);
        Assert.Equal(worldX, centre.X, 4);
        Assert.Equal(worldZ, centre.Z, 4);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(1.5f, -0.91f, 2, -1)]
    public void Positions_round_to_cells_half_to_even_keeping_the_sign_of_z(float worldX, float worldZ, int column, int row)
    {
        // 0.5 rounds to 0 and 1.5 to 2, both to the even side; -0.91 / 1.41 is about -0.65 and
        // rounds to row -1.
        var cell = MapController.PositionToCell(new Vector3(worldX, 0f, worldZ), MapController.TileSize, MapController.TileGap);
        Assert.Equal((column, row), (cell.X, cell.Z));
    }

    [Fact]
    public void Random_empty_cells_stay_inside_the_margins_and_off_occupied_cells()
    {
        var data = Empty(5, 5);
        for (var z = 0; z < 5; z++)
            for (var x = 0; x < 5; x++)
                data[z, x] = x == 3 && z == 1 ? 0 : (int)TileType._21003_Barrel;
        Arrange(Empty(11, 12));
        Arrange(data);
        // Every cell but (3, 1) is taken, so with no margins one answer remains.
        Assert.Equal(MapController.CenterCellToPosition(new Int3(3, 0, 1), MapController.TileSize, MapController.TileGap), map.RandomEmptyCell(0, 0, 0, 0));

        Arrange(Empty());
        for (var i = 0; i < 200; i++)
        {
            // Half a tile comes off first: the centre 1.5 of column 1 would otherwise round to 2.
            // Margins of 2 leave columns 2 to 8 of 0 to 10, and rows 2 to 18 of 0 to 20.
            var cell = MapController.PositionToCell(map.RandomEmptyCell(2, 2, 2, 2) - MapController.TileSize * 0.5f, MapController.TileSize, MapController.TileGap);
            Assert.InRange(cell.X, 2, 8);
            Assert.InRange(-cell.Z, 2, 18);
        }
    }

    [Fact]
    public void A_grid_tile_without_a_template_stays_empty_but_counts_as_occupied()
    {
        var data = Empty(11, 12);
        // No template exists for 12345, so no tile is made, yet the grid keeps the id.
        data[2, 2] = 12345;
        Arrange(data);
        Assert.Null(At(LayerType.Props, 2, 2));
        Assert.Equal(12345, map.GetTileId(2, 0, 2));
    }
}
