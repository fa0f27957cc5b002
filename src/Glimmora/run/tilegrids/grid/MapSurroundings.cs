using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers.CameraContainer;
using TileGrids.Layer;
using TileGrids.Style;

namespace TileGrids.Grid;

/// <summary>
/// The world outside the room's walls: the map style's ground with its trees scattered over it, laid in the
/// floor's own grid on every side of the room alike, as far as the main camera sees, so that no window shape
/// shows empty space beyond the room. Scenery only: nothing walks, collides or is counted there. It lays its
/// pieces again only when the view leaves what is laid, the room changes size, or a style is applied.
/// </summary>
public sealed class MapSurroundings : Behaviour
{
    public TileSpriteType groundKind = TileSpriteType.Grass;
    public TileSpriteType treeKind = TileSpriteType.DecorTree;
    public string groundSprite = string.Empty;
    public string treeSprite = string.Empty;
    public Vector2 groundSize = new(2f, 2.82f);
    public Vector2 treeSize = new(1.4f, 1.97f);
    public int groundOrder;
    public int treeOrder;

    /// <summary>The share of outside cells that hold a tree.</summary>
    public float treeChance = 0.35f;

    /// <summary>Cells laid beyond the view on each side, so a moving camera seldom needs a new layout.</summary>
    public int marginCells = 2;

    private static readonly Vector2[] ViewCorners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

    private readonly List<SpriteRenderer> grounds = [];
    private readonly List<SpriteRenderer> trees = [];
    private CellRange laid;
    private (int Columns, int Rows) room;
    private bool dirty = true;

    protected override void Start()
    {
        if (MapStyleController.I is { } styles)
            styles.StyleApplied += TakeStyle;
    }

    protected override void OnDestroy()
    {
        if (MapStyleController.I is { } styles)
            styles.StyleApplied -= TakeStyle;
    }

    protected override void LateUpdate()
    {
        if (MapController.I is not { } map || !map.Layers.TryGetValue(LayerType.Floor, out var floor) || MainCameraContainer.I is not { } camera)
            return;
        var standing = FloorExtent(floor);
        if (standing.Columns == 0)
        {
            if (room.Columns != 0)
                Lay(floor, default, standing);
            return;
        }
        if (!ViewRange(floor, camera.Cam.Projection, out var view))
            return;
        if (dirty || standing != room || !laid.Holds(view))
            Lay(floor, view.Grown(marginCells), standing);
    }

    private void TakeStyle(MapStyleObject style)
    {
        groundSprite = style.Get(groundKind) ?? groundSprite;
        treeSprite = style.Get(treeKind) ?? treeSprite;
        dirty = true;
    }

    // The floor is laid from cell (0, 0) on, without holes: its first row and column tell its extent.
    private static (int Columns, int Rows) FloorExtent(LayerBase floor)
    {
        var (columns, rows) = (0, 0);
        while (floor.Contains(columns, 0) && floor.HasTile(columns, 0, 0))
            columns++;
        while (columns > 0 && floor.Contains(0, rows) && floor.HasTile(0, 0, rows))
            rows++;
        return (columns, rows);
    }

    private bool ViewRange(LayerBase floor, OrthoCamera view, out CellRange range)
    {
        range = default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in ViewCorners)
        {
            if (!view.TryViewportToGround(corner, out var ground))
                return false;
            var cell = ToCell(floor, ground);
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }
        range = new CellRange((int)MathF.Floor(min.X), (int)MathF.Ceiling(max.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.Y));
        return true;
    }

    // The inverse of the layer's cell centres: x grows to the right, rows grow towards the viewer (-z).
    private static Vector2 ToCell(LayerBase floor, Vector3 world)
    {
        var local = world - floor.Transform.Position;
        var pitch = floor.cellSize + floor.cellGap;
        return new Vector2((local.X - floor.cellSize.X * 0.5f) / pitch.X, (floor.cellSize.Z * 0.5f - local.Z) / pitch.Z);
    }

    private void Lay(LayerBase floor, CellRange range, (int Columns, int Rows) standing)
    {
        (laid, room, dirty) = (range, standing, false);
        var (groundCount, treeCount) = (0, 0);
        for (var z = range.MinZ; z <= range.MaxZ && standing.Columns > 0; z++)
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (x >= 0 && x < standing.Columns && z >= 0 && z < standing.Rows)
                    continue;
                var centre = floor.Transform.Position + MapController.CenterCellToPosition(x, 0, z, floor.cellSize, floor.cellGap);
                Place(Piece(grounds, groundCount++, groundSize, groundOrder), groundSprite, centre, flip: false);
                var (chance, along, across) = Noise(x, z);
                if (chance < treeChance && !Borders(x, z, standing))
                    Place(Piece(trees, treeCount++, treeSize, treeOrder), treeSprite, centre + new Vector3(along * groundSize.X, 0f, across * groundSize.Y) * 0.5f, flip: along > 0f);
            }
        Hide(grounds, groundCount);
        Hide(trees, treeCount);
    }

    // The ring of cells right around the room keeps clear of trees, which would hide its walls and its door.
    private static bool Borders(int x, int z, (int Columns, int Rows) room) =>
        x >= -1 && x <= room.Columns && z >= -1 && z <= room.Rows;

    private static void Place(SpriteRenderer piece, string sprite, Vector3 position, bool flip)
    {
        (piece.Sprite, piece.FlipX, piece.Enabled) = (sprite, flip, true);
        piece.Transform.Position = position;
    }

    private SpriteRenderer Piece(List<SpriteRenderer> pool, int index, Vector2 size, int order)
    {
        if (index < pool.Count)
            return pool[index];
        var piece = new SceneObject(pool == grounds ? "ground" : "tree", Transform).AddComponent<SpriteRenderer>();
        (piece.Size, piece.Facing, piece.SortingOrder) = (size, RenderFacing.Ground, order);
        pool.Add(piece);
        return piece;
    }

    private static void Hide(List<SpriteRenderer> pool, int from)
    {
        for (var i = from; i < pool.Count; i++)
            pool[i].Enabled = false;
    }

    // A fixed scatter per cell, so the trees stay where they were as the view moves: a chance and an offset in [-1, 1).
    private static (float Chance, float Along, float Across) Noise(int x, int z)
    {
        var h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h = (h ^ (h >> 13)) * 0x5bd1e995u;
        h ^= h >> 15;
        return ((h & 0xffff) / 65536f, ((h >> 16) & 0xff) / 128f - 1f, ((h >> 24) & 0xff) / 128f - 1f);
    }
}
