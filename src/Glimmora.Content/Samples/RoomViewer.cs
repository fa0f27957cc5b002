using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Bosses;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.CameraContainer;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Content.Samples;

/// <summary>
/// The room viewer ("--room mainN/NAME" on the desktop): a scene showing one room's first grid in its chapter's first style, through a camera set
/// up as the game's, far enough out that the whole room with its walls is seen. Monsters stand at their cells in
/// their kinds' looks (a kind without a template in the bat's, as the game spawns it), idle and facing the viewer;
/// rings mark the cells of boss fights (magenta) and event characters (yellow).
/// </summary>
public static class RoomViewer
{
    public const string SceneName = "room_viewer";

    private const float CameraPitchDegrees = 45f;
    private static readonly Vector3 CameraOffset = new(0f, 14f, -14f);
    private static readonly Vector3 Pitch = MapController.TileSize + MapController.TileGap;

    /// <summary>Whether the room store holds <paramref name="path"/> ("main1/Level_0000") with at least one grid.</summary>
    public static bool Exists(string path) => Grid(path) is not null;

    /// <summary>The message for a room that is not in the store.</summary>
    public static string Missing(string path)
    {
        var (chapter, name) = Parse(path);
        return $"chapter {(int)chapter} has no room named '{name}'";
    }

    /// <summary>Loads the viewer for <paramref name="path"/>, a room that <see cref="Exists"/>.</summary>
    public static void Open(Engine engine, string path)
    {
        var grid = Grid(path) ?? throw new ArgumentException(Missing(path), nameof(path));
        var chapter = Parse(path).Chapter;
        engine.Scenes.Register(SceneName, _ => Build(chapter, grid));
        engine.Scenes.Load(SceneName);
    }

    private static int[,]? Grid(string path)
    {
        var (chapter, name) = Parse(path);
        return MapsResourcesData.I?.Maps.GetValueOrDefault(chapter)?.GetValueOrDefault(name) is [var grid, ..] ? grid : null;
    }

    private static (ChapterType Chapter, string Name) Parse(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return ((ChapterType)(path[slash - 1] - '0'), path[(slash + 1)..]);
    }

    private static void Build(ChapterType chapter, int[,] grid)
    {
        Stand(chapter, grid).Forget("Showing the room");
        MarkStandingPlaces(grid);
    }

    /// <summary>The room of <paramref name="grid"/> in the chapter's first style, its whole area in the camera's view; completes when it stands.</summary>
    internal static Task Stand(ChapterType chapter, int[,] grid)
    {
        var tiles = TileIds(grid);
        BuildCamera(tiles.GetLength(0));
        RoomRig.Create();
        return Show(chapter, tiles);
    }

    private static async Task Show(ChapterType chapter, int[,] tiles)
    {
        await GameTask.NextFrame(GameTask.SceneEnd);
        FillPools(tiles);
        var map = MapController.I!;
        await map.Arrange(tiles);
        await MapStyleController.I!.SetStyle(chapter, 0);
        HideDoorMarks(map);
    }

    // A room seen on its own leads nowhere, so its door shows neither the boss nor the shield mark.
    private static void HideDoorMarks(MapController map)
    {
        if (map.GetLayer(LayerType.Edges).GetTile(map.xMax / 2 + 1, 0, 0) is not TopEdgeTile door)
            return;
        door.shield?.SetActive(false);
        door.boss?.SetActive(false);
    }

    // The game fills its tile pools during the loading screen, one tile a frame; the viewer fills them at once
    // with as many of each kind as one room can take, so the room stands within a few frames.
    private static void FillPools(int[,] tiles)
    {
        var (rows, columns) = (tiles.GetLength(0), tiles.GetLength(1));
        var templates = Engine.Current.Service<TemplateRegistry>();
        var container = TilesContainer.I!;
        foreach (var (type, name, _) in TileAssets.Entries)
        {
            var count = type switch
            {
                TileType._11000_Grass => (columns / 2 + 2) * (rows / 2 + 2),
                TileType._11010_LeftEdge or TileType._11011_RightEdge => rows / 3 + 2,
                TileType._5000100_decorTreeLeft or TileType._5000101_decorTreeRight => rows,
                _ => Math.Max(Count(tiles, (int)type), columns * rows / 240 + 1),
            };
            for (var i = 0; i < count; i++)
                container.Release(templates.Instantiate(TileAssets.Key(type, name), container.Transform).GetComponent<TileBase>()!);
        }
    }

    private static int Count(int[,] tiles, int id)
    {
        var count = 0;
        foreach (var cell in tiles)
            count += cell == id ? 1 : 0;
        return count;
    }

    // Only the looks are built: no behaviour runs, and boss fights and event characters get a ring where they would stand.
    private static void MarkStandingPlaces(int[,] grid)
    {
        for (var z = 0; z < grid.GetLength(0); z++)
            for (var x = 0; x < grid.GetLength(1); x++)
            {
                var (id, at) = (grid[z, x] - 1, MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap));
                if (!Enum.IsDefined((BossFightType)id) && Enum.IsDefined((MonsterType)id))
                    StandLook((MonsterType)id, at);
                else if (MarkColor(id) is { } color)
                    Ring(color, at);
            }
    }

    private static void StandLook(MonsterType kind, Vector3 at)
    {
        var look = (MonsterKinds.All.FirstOrDefault(k => k.Type == kind) ?? MonsterKinds.All.First(static k => k.Type == MonsterType._3001_GreenWingedBat)).Look;
        var figure = new SceneObject($"monster {(int)kind}");
        figure.Transform.Position = at;
        figure.Transform.LocalRotation = QuaternionMath.Euler(0f, 180f, 0f);
        FighterSkins.Build(figure, look);
    }

    private static void Ring(Color color, Vector3 at)
    {
        var ring = new SceneObject("standing place").AddComponent<ShapeRenderer>();
        (ring.Shape, ring.Size, ring.Color, ring.RingThickness, ring.SortingOrder) = (ShapeKind.Ring, new Vector2(0.8f, 0.8f), color, 0.12f, 8);
        ring.Transform.Position = at;
    }

    private static Color? MarkColor(int id) =>
        Enum.IsDefined((BossFightType)id) ? Color.Magenta
        : Enum.IsDefined((NPCType)id) ? Color.Yellow
        : null;

    /// <summary>The grid's tile ids (stored value less one) where it names a tile, 0 elsewhere.</summary>
    public static int[,] TileIds(int[,] grid)
    {
        var tiles = new int[grid.GetLength(0), grid.GetLength(1)];
        for (var z = 0; z < grid.GetLength(0); z++)
            for (var x = 0; x < grid.GetLength(1); x++)
                tiles[z, x] = grid[z, x] != 0 && Enum.IsDefined((TileType)(grid[z, x] - 1)) ? grid[z, x] - 1 : 0;
        return tiles;
    }

    // From the fog over the door to the wall under the last row; the game's own zoom unless that cuts the room.
    private static void BuildCamera(int rows)
    {
        var top = Pitch.Z * 2.3f;
        var bottom = -Pitch.Z * (rows + 1.5f);
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(5.5f, 0f, (top + bottom) / 2f);
        var camera = new SceneObject("MainCamera", rig.Transform).AddComponent<Camera>();
        camera.Transform.LocalPosition = CameraOffset;
        camera.Transform.LocalRotation = QuaternionMath.Euler(CameraPitchDegrees, 0f, 0f);
        var seenDepth = (top - bottom) * MathF.Sin(CameraPitchDegrees * MathF.PI / 180f);
        camera.OrthographicSize = MathF.Max(6f / camera.Aspect, seenDepth / 2f);
        camera.Object.AddComponent<MainCameraContainer>();
    }
}
