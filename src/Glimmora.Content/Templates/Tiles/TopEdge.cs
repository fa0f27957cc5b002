using System.Numerics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Map;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;
using static Glimmora.Content.Templates.Tiles.TileParts;

namespace Glimmora.Content.Templates.Tiles;

/// <summary>
/// The top wall: solid on both sides of a one-cell passage above the middle column, the door in the passage
/// (a navigation blocker and a solid wall while shut), the next room's number and mark over it, and the way out behind it.
/// </summary>
internal static class TopEdge
{
    private const float Width = 13f;
    private const float DoorWidth = 1f;
    private const int Order = 5;

    public static void Build(SceneObject root)
    {
        var wallSize = new Vector2(Width, Cell.Y);
        var tile = Tile<TopEdgeTile>(root, TileType._11012_TopEdge, LayerType.Edges, TileSpriteType.TopEdge, wallSize, Order);
        tile.spriteDependency1 = Binding(root, TileSpriteType.Fog, new Vector2(Width, Cell.Y * 2f), Order, new Vector3(0f, 0f, Cell.Y * 1.5f));
        tile.spriteDependency2 = Binding(root, TileSpriteType.DoorOpen, Cell, Order + 1);
        tile.spriteDependency3 = Binding(root, TileSpriteType.DoorClose, Cell, Order + 1);
        tile.spriteDependency4 = Binding(root, TileSpriteType.DoorShieldNormal, new Vector2(0.6f, 0.6f), Order + 2, new Vector3(0f, 0f, 0.6f));
        tile.spriteDependency5 = Binding(root, TileSpriteType.DoorShieldBoss, new Vector2(0.6f, 0.6f), Order + 2, new Vector3(0f, 0f, 0.6f));
        tile.doorOpen = tile.spriteDependency2.Renderer!.Object;
        tile.doorClose = tile.spriteDependency3.Renderer!.Object;
        tile.shield = tile.spriteDependency4.Renderer!.Object;
        tile.boss = tile.spriteDependency5.Renderer!.Object;
        tile.levelText = Label(root);
        tile.door = Door(root);
        tile.doorCollider = Box(tile.door.Object, PhysicsLayers.MapEdges, new Vector3(DoorWidth, 2f, Cell.Y));
        WallSide(root, -1f);
        WallSide(root, 1f);
        Passage(root);
        Exit(root);
    }

    // The wall's footprint on the floor stops a walker's radius short of the opening, and the passage is as much
    // wider, so a walker's centre may pass at any point of the opening drawn, not only along its middle.
    private static void WallSide(SceneObject root, float side)
    {
        var width = (Width - DoorWidth) * 0.5f;
        var wall = new SceneObject("wall", root.Transform);
        wall.Transform.LocalPosition = new Vector3(side * (DoorWidth + width) * 0.5f, 0f, 0f);
        Box(wall, PhysicsLayers.MapEdges, new Vector3(width, 2f, Cell.Y));
        Nav(wall, NavCellKind.Edge, new Vector2(width - RoomRig.AgentRadius, Cell.Y), new Vector3(side * RoomRig.AgentRadius * 0.5f, 0f, 0f));
    }

    // Floor through the door and beyond it, where the way out and the guide's exit point lie.
    private static void Passage(SceneObject root) =>
        Nav(root, NavCellKind.Floor, new Vector2(DoorWidth + 2f * RoomRig.AgentRadius, Cell.Y * 2f), new Vector3(0f, 0f, Cell.Y * 0.5f));

    // Behind the door, where the hero walks out of the room.
    private static void Exit(SceneObject root)
    {
        var exit = new SceneObject("exit", root.Transform);
        exit.Transform.LocalPosition = new Vector3(0f, 0f, Cell.Y * 0.8f);
        Box(exit, PhysicsLayers.Npc, new Vector3(DoorWidth, 2f, 0.6f), trigger: true);
        exit.AddComponent<ExitTrigger>();
    }

    private static NavObstacle Door(SceneObject root)
    {
        var door = new SceneObject("door", root.Transform).AddComponent<NavObstacle>();
        door.Size = Cell;
        return door;
    }

    private static WorldText Label(SceneObject root)
    {
        var holder = new SceneObject("levelText", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        var text = holder.AddComponent<WorldText>();
        // The in-run bar covers the top tenth of the screen; the number slides down below it rather than hide.
        (text.Size, text.Facing, text.TopInset) = (0.5f, RenderFacing.Ground, 0.1f);
        return text;
    }
}
