/*
 * Dresses a room by taking pooled copies from TilesContainer and handing each to the MapController
 * to place, one awaited after another. The three public steps keep no state between them;
 * positions all derive from the map's xMax, yMax and zMax. A border tile without a template stops
 * the work with an exception, while floor and decoration copies go to the map even when null.
 */
using Glimmora.Platform.Random;
using TileGrids.Tile;
using Utility.Extensions;

namespace TileGrids.Grid;

/// <summary>What the grid adds around a room's own tiles: the floor, the border walls and random decoration.</summary>
internal static class MapDecoration
{
    private static readonly TileType[] FloorKinds =
    [
        TileType._5000200_decorStone0, TileType._5000201_decorStone1, TileType._5000400_decorCrackFloor0, TileType._5000401_decorCrackFloor1,
        TileType._5000300_decorPlants0, TileType._5000301_decorPlants1, TileType._5000302_decorPlants2, TileType._5000303_decorPlants3,
    ];

    private static readonly TileType[] WallKinds = [TileType._5000500_decorCrack0, TileType._5000501_decorCrack1, TileType._5000502_decorCrack2];

    /// <summary>
    /// Read at each use, so the container must exist and have run Init before anything is arranged.
    /// </summary>
    private static TilesContainer Tiles => TilesContainer.I!;

    /// <summary>Grass at half resolution: the floor layer's own cell size spaces the pieces.</summary>
    public static async Task ArrangeFloor(MapController map)
    {
        // Integer halving: xMax 11 gives columns 0 to 6.
        for (var x = 0; x <= map.xMax / 2 + 1; x++)
            for (var y = 0; y < map.yMax; y++)
                for (var z = 0; z <= map.zMax / 2 + 1; z++)
                    await map.Place(await Tiles.CopyTile(TileType._11000_Grass), x, y, z);
    }

    /// <summary>Top and bottom walls at the middle column, side walls every third row; all four kinds are required.</summary>
    public static async Task ArrangeEdges(MapController map)
    {
        // Both are fetched before either is placed, so a missing template throws with neither wall
        // set.
        var top = await Required(TileType._11012_TopEdge);
        var bottom = await Required(TileType._11013_BottomEdge);
        await map.Place(top, map.xMax / 2 + 1, 0, 0);
        await map.Place(bottom, map.xMax / 2 + 1, 0, map.zMax + 2);
        // With zMax 15 the side walls stand at rows 1, 4, 7, 10, 13 and 16.
        for (var r = 1; r < map.zMax + 4; r += 3)
        {
            var left = await Required(TileType._11010_LeftEdge);
            var right = await Required(TileType._11011_RightEdge);
            await map.Place(left, 0, 0, r);
            await map.Place(right, map.xMax + 1, 0, r);
        }
    }

    public static async Task ArrangeDecor(MapController map)
    {
        // Each kind draws a sequence of its own, so floor pieces, cracks and trees do not fall in step.
        var floorRandom = new System.Random(LooksRandom.NextSeed());
        var crackRandom = new System.Random(LooksRandom.NextSeed());
        var treeRandom = new System.Random(LooksRandom.NextSeed());
        var floorKinds = ArrayExtensions.Shuffle(FloorKinds).ToArray();
        var wallKinds = ArrayExtensions.Shuffle(WallKinds).ToArray();
        await ArrangeFloorPieces(map, floorRandom, floorKinds);
        await ArrangeWallCracks(map, crackRandom, wallKinds);
        await ArrangeTrees(map, treeRandom);
    }

    private static async Task ArrangeFloorPieces(MapController map, System.Random random, TileType[] kinds)
    {
        // About one piece per 30 cells, halves rounding to even: 5 by 15 gives 2.5, so 2.
        var count = (int)MathF.Round(map.xMax * map.zMax / 30f);
        for (var i = 0; i < count; i++)
        {
            // Rounding spans 0 to xMax - 1, the two end columns being half as likely as the
            // others.
            var x = Cell(random.NextDouble() * (map.xMax - 1));
            var z = Cell(random.NextDouble() * (map.zMax - 1));
            // An occupied cell is skipped without a retry, so fewer than count pieces may appear.
            if (map.GetTileId(x, 0, z) == 0)
                await map.Place(await Tiles.CopyTile(kinds[i % kinds.Length]), x, 0, z);
        }
    }

    private static async Task ArrangeWallCracks(MapController map, System.Random random, TileType[] kinds)
    {
        // Uses each of the three kinds once, at rows 1, 7 and 13; the bound must not exceed the
        // length of WallKinds.
        for (var i = 0; i < 3; i++)
        {
            var left = random.NextDouble() > 0.5;
            var crack = await Tiles.CopyTile(kinds[i]);
            crack?.FlipX(!left);
            await map.Place(crack, left ? 1 : map.xMax, 0, 6 * i + 1);
        }
    }

    private static async Task ArrangeTrees(MapController map, System.Random random)
    {
        for (var r = 1; r <= map.zMax - 2; r++)
        {
            // Drawn before the skip, so every row takes one global value; it picks both tree kind
            // and side, keeping them matched.
            var v = GlobalRandom.Value;
            if (random.NextDouble() > 0.3)
                continue;
            var tree = await Tiles.CopyTile(v > 0.5f ? TileType._5000100_decorTreeLeft : TileType._5000101_decorTreeRight);
            await map.Place(tree, v > 0.5f ? 0 : map.xMax + 2, 0, r);
        }
    }

    private static async Task<TileBase> Required(TileType type) =>
        await Tiles.CopyTile(type) ?? throw new InvalidOperationException($"The room's border needs the tile {(int)type}, which has no template.");

    private static int Cell(double value) => (int)MathF.Round((float)value);
}
