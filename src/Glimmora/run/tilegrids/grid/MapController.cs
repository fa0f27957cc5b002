using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Extensions;
using Nubrick.Helpers.Singleton;
using TileGrids.Layer;
using TileGrids.Tile;
using Utility.Extensions;

namespace TileGrids.Grid;

/// <summary>
/// The room on screen: its grid of tile ids, its size and its tile layers. Turns a grid into placed tiles with
/// floor, border and decoration, converts between cells and world positions, and draws random empty cells.
/// </summary>
public sealed class MapController : SingleScript<MapController>
{
    public static readonly Vector3 TileSize = new(1f, 0f, 1f);
    public static readonly Vector3 TileGap = new(0f, 0f, 0.41f);

    public StringLayerDictionary layers = [];
    public int xMax;
    public int yMax;
    public int zMax;
    private readonly List<Int3> emptyCells = [];

    public int[,]? Data { get; private set; }

    public StringLayerDictionary Layers => layers;

    public Int3 Size => new(xMax, yMax, zMax);

    /// <summary>The world depth (z) of the first row's far edge and of the last row's near edge; none before a room is laid.</summary>
    public (float Top, float Bottom)? WalkableDepth => zMax <= 0
        ? null
        : (CenterCellToPosition(0, 0, 0, TileSize, TileGap).Z + RowDepth / 2f, CenterCellToPosition(0, 0, zMax - 1, TileSize, TileGap).Z - RowDepth / 2f);

    /// <summary>How deep one row of cells is drawn: the rows touch.</summary>
    public static float RowDepth => TileSize.Z + TileGap.Z;

    public LayerBase GetLayer(LayerType type) =>
        layers.TryGetValue(type, out var layer) ? layer : throw new KeyNotFoundException($"The room has no {type} layer.");

    public int GetTileId(int x, int y, int z) => Data![z, x];

    public void Clear()
    {
        foreach (var layer in layers.Values)
            layer.Clear();
    }

    /// <summary>Makes <paramref name="data"/> the room and places its tiles, floor, border and decoration, one at a time.</summary>
    public async Task Arrange(int[,] data)
    {
        Data = data;
        (xMax, yMax, zMax) = (data.GetLength(1), 1, data.GetLength(0));
        foreach (var layer in layers.Values)
            layer.SetSize(xMax + 3, yMax, zMax + 3);
        // A cold pool (the first room) makes each tile in the frame after it is asked for, one tile a frame; the
        // grid's tiles and the floor's grass made side by side first are all there a frame later.
        await TilesContainer.I!.Stock(TileNeeds());
        await ArrangeGridTiles();
        await MapDecoration.ArrangeFloor(this);
        await MapDecoration.ArrangeEdges(this);
        await MapDecoration.ArrangeDecor(this);
        await GameTask.Delay(0.05f, this, unscaled: true);
        foreach (var layer in layers.Values)
            ForEachTile(layer, static tile => tile.OnMapCreated());
    }

    /// <summary>Places a fetched tile at (x, y, z) of its layer; none, or a cell outside the layer, is skipped (the tile goes back).</summary>
    public async Task Place(TileBase? tile, int x, int y, int z)
    {
        if (tile is null)
            return;
        var layer = GetLayer(tile.Layer);
        if (layer.Contains(x, z))
            await layer.SetTile(tile, x, y, z);
        else
            TilesContainer.I!.Release(tile);
    }

    /// <summary>The nine neighbour codes of a cell, far row first: 1 the same tile id, 2 anything else or outside.</summary>
    public int[] CalculatePattern(int xPos, int zPos)
    {
        var id = GetTileId(xPos, 0, zPos);
        var pattern = new int[9];
        for (var i = 0; i < 9; i++)
            pattern[i] = CheckNeighbor(xPos + i % 3 - 1, zPos + i / 3 - 1, id);
        return pattern;
    }

    public int CheckNeighbor(int xPos, int zPos, int id) =>
        xPos >= 0 && xPos < xMax && zPos >= 0 && zPos < zMax && GetTileId(xPos, 0, zPos) == id ? 1 : 2;

    /// <summary>
    /// The centre of a uniformly drawn empty cell inside the margins. When no cell qualifies, the centre of the
    /// room's middle cell, so a caller always gets a point inside the room.
    /// </summary>
    public Vector3 RandomEmptyCell(int offsetLeft, int offsetRight, int offsetTop, int offsetBottom) =>
        TryRandomEmptyCell(offsetLeft, offsetRight, offsetTop, offsetBottom, out var position)
            ? position
            : CenterCellToPosition(new Int3(xMax / 2, 0, zMax / 2), TileSize, TileGap);

    /// <summary>The centre of a uniformly drawn empty cell inside the margins, or false when the room has none there.</summary>
    public bool TryRandomEmptyCell(int offsetLeft, int offsetRight, int offsetTop, int offsetBottom, out Vector3 position)
    {
        CollectEmptyCells(offsetLeft, offsetRight, offsetTop, offsetBottom);
        position = emptyCells.Count > 0 ? CenterCellToPosition(emptyCells.RandomElement(), TileSize, TileGap) : Vector3.Zero;
        return emptyCells.Count > 0;
    }

    /// <summary>How many empty cells lie inside the margins.</summary>
    public int EmptyCellCount(int offsetLeft, int offsetRight, int offsetTop, int offsetBottom)
    {
        CollectEmptyCells(offsetLeft, offsetRight, offsetTop, offsetBottom);
        return emptyCells.Count;
    }

    /// <summary>
    /// Whether a point lies over the arranged room's floor, out to the faces of its border walls, or within
    /// <paramref name="margin"/> of it on the ground plane; its height does not count. Before a room is arranged
    /// every point does.
    /// </summary>
    public bool IsWithinRoom(Vector3 point, float margin) => Floor(margin).Contains(point);

    /// <summary>The floor out to the walls' faces and <paramref name="margin"/> beyond, worked out once for many points.</summary>
    public FloorArea Floor(float margin)
    {
        if (Data is null)
            return FloorArea.Everything;
        var (min, max) = FloorCorners(-margin);
        return new FloorArea(min, max);
    }

    /// <summary>The point moved onto the arranged room's floor, at least <paramref name="inset"/> in from its walls; its height kept.</summary>
    public Vector3 IntoRoom(Vector3 point, float inset)
    {
        if (Data is null)
            return point;
        var (min, max) = FloorCorners(inset);
        return point with { X = Math.Clamp(point.X, min.X, max.X), Z = Math.Clamp(point.Z, min.Z, max.Z) };
    }

    // The floor's corners on the ground plane out to the walls' faces, moved in by the inset (out when it is negative).
    private (Vector3 Min, Vector3 Max) FloorCorners(float inset)
    {
        var half = (TileSize + TileGap) * 0.5f;
        var first = CenterCellToPosition(0, 0, 0, TileSize, TileGap);
        var last = CenterCellToPosition(xMax - 1, 0, zMax - 1, TileSize, TileGap);
        var min = new Vector3(first.X - half.X + inset, 0f, last.Z - half.Z + inset);
        var max = new Vector3(last.X + half.X - inset, 0f, first.Z + half.Z - inset);
        return (min, Vector3.Max(min, max));
    }

    public static Vector3 CellToPosition(int x, int y, int z, Vector3 size, Vector3 gap) => (size + gap) * new Vector3(x, y, -z);

    public static Vector3 CellToPosition(Int3 cell, Vector3 size, Vector3 gap) => CellToPosition(cell.X, cell.Y, cell.Z, size, gap);

    public static Vector3 CenterCellToPosition(int x, int y, int z, Vector3 size, Vector3 gap) =>
        CellToPosition(x, y, z, size, gap) + size * 0.5f;

    public static Vector3 CenterCellToPosition(Int3 cell, Vector3 size, Vector3 gap) => CenterCellToPosition(cell.X, cell.Y, cell.Z, size, gap);

    /// <summary>Each component divided by the pitch and rounded half to even; keeps the sign of z (row k comes out as -k).</summary>
    public static Int3 PositionToCell(Vector3 position, Vector3 size, Vector3 gap) => position.Divide(size + gap).RoundToInt();

    private void CollectEmptyCells(int offsetLeft, int offsetRight, int offsetTop, int offsetBottom)
    {
        emptyCells.Clear();
        if (Data is not { } data)
            return;
        for (var z = offsetTop; z < zMax - offsetBottom; z++)
            for (var x = offsetLeft; x < xMax - offsetRight; x++)
                if (data[z, x] == 0)
                    emptyCells.Add(new Int3(x, 0, z));
    }

    private Dictionary<TileType, int> TileNeeds()
    {
        var needs = new Dictionary<TileType, int> { [TileType._11000_Grass] = MapDecoration.GrassCount(this) };
        foreach (var id in Data!)
            if (id != 0)
                needs[(TileType)id] = needs.GetValueOrDefault((TileType)id) + 1;
        return needs;
    }

    private async Task ArrangeGridTiles()
    {
        for (var x = 0; x < xMax; x++)
            for (var y = 0; y < yMax; y++)
                for (var z = 0; z < zMax; z++)
                {
                    var pattern = CalculatePattern(x, z);
                    var tile = await TilesContainer.I!.CopyTile(GetTileId(x, y, z));
                    tile?.SetRule(pattern);
                    await Place(tile, x, y, z);
                }
    }

    internal static void ForEachTile(LayerBase layer, Action<TileBase> action)
    {
        if (layer.Tiles is not { } tiles)
            return;
        for (var z = 0; z < tiles.GetLength(0); z++)
            for (var x = 0; x < tiles.GetLength(1); x++)
                for (var y = 0; y < tiles.GetLength(2); y++)
                    if (tiles[z, x, y] is { IsAlive: true } tile)
                        action(tile);
    }
}
