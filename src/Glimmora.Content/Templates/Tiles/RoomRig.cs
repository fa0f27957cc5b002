using System.Numerics;
using Glimmora.Content.Art.Tiles;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Navigation;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Content.Templates.Tiles;

/// <summary>
/// The room's part of the main scene: the tile pools, the map grid with its seven layers, the map styles, the
/// scenery around the room and the navigation container with its surface. The tile templates must be registered first.
/// </summary>
public static class RoomRig
{
    /// <summary>Where the surface sits in the container's region (in region units), so the way out behind the door is inside it.</summary>
    public const float SurfaceDepthOffset = 0.14f;

    /// <summary>How far a walker's centre keeps from what it may not cross.</summary>
    public const float AgentRadius = 0.3f;

    private static readonly (LayerType Type, Vector3 Origin, Vector3 Size, Vector3 Gap)[] Layers =
    [
        (LayerType.Floor, new(-1f, 0f, MapController.RowDepth), new(2f, 0f, 2f), new(0f, 0f, 0.82f)),
        (LayerType.Water, Vector3.Zero, MapController.TileSize, MapController.TileGap),
        (LayerType.Edges, new(-1f, 0f, MapController.RowDepth), MapController.TileSize, MapController.TileGap),
        (LayerType.Props, Vector3.Zero, MapController.TileSize, MapController.TileGap),
        (LayerType.Traps, Vector3.Zero, MapController.TileSize, MapController.TileGap),
        (LayerType.NPC, Vector3.Zero, MapController.TileSize, MapController.TileGap),
        (LayerType.EdgesDecor, new(-1.5f, 0f, MapController.RowDepth), MapController.TileSize, MapController.TileGap),
    ];

    public static (TilesContainer Tiles, MapController Map, MapStyleController Styles, NavMeshContainer Nav) Create(Transform? parent = null)
    {
        var tiles = new SceneObject("TilesContainer", parent).AddComponent<TilesContainer>();
        var map = new SceneObject("MapController", parent).AddComponent<MapController>();
        foreach (var (type, origin, size, gap) in Layers)
        {
            var layer = new SceneObject(type.ToString(), map.Transform).AddComponent<LayerBase>();
            layer.Transform.LocalPosition = origin;
            (layer.cellSize, layer.cellGap) = (size, gap);
            map.layers.Add(type, layer);
        }
        var styles = new SceneObject("MapStyleController", parent).AddComponent<MapStyleController>();
        new SceneObject("MapSurroundings", parent).AddComponent(new MapSurroundings
        {
            groundSprite = MapStyles.DefaultSprite(TileSpriteType.Grass),
            treeSprite = MapStyles.DefaultSprite(TileSpriteType.DecorTree),
            groundSize = TileParts.Cell * 2f,
            treeSize = TileParts.Cell * 1.4f,
            groundOrder = TileTemplates.FloorOrder,
            treeOrder = TileTemplates.EdgeOrder + 1,
        });
        var nav = new SceneObject("NavMeshContainer", parent).AddComponent<NavMeshContainer>();
        var surface = new SceneObject("surface", nav.Transform);
        surface.Transform.LocalPosition = new Vector3(0f, 0f, SurfaceDepthOffset);
        var walkable = surface.AddComponent<NavigationSurface>();
        walkable.AgentRadius = AgentRadius;
        nav.surfaces = [walkable];
        tiles.Init();
        return (tiles, map, styles, nav);
    }
}
