/*
 * Template builders call Tile first, for the tile component and its main picture, and then add
 * further bindings, colliders and footprints as the tile needs them. The helpers return what they
 * made, so the caller can store it in the tile's own fields. Sizes given as Vector2 lie on the
 * ground, with Y as depth.
 */
using TileGrids.Grid;
using System.Numerics;
using Glimmora.Content.Art.Tiles;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Content.Templates.Tiles;

/// <summary>The pieces tile templates are made of: sprite bindings, colliders and navigation footprints.</summary>
internal static class TileParts
{
    /// <summary>One cell of the room grid: 1 wide, 1.41 deep.</summary>
    public static readonly Vector2 Cell = new(1f, MapController.RowDepth);

    /// <summary>
    /// A null size means one cell. Passing None as the main kind still gives a tile, but one
    /// without a picture.
    /// </summary>
    public static T Tile<T>(SceneObject root, TileType type, LayerType layer, TileSpriteType main, Vector2? size = null, int order = 0)
        where T : TileBase, new()
    {
        var tile = root.AddComponent<T>();
        (tile.TileType, tile.layer) = (type, layer);
        tile.spriteDependency = Binding(root, main, size ?? Cell, order);
        return tile;
    }

    /// <summary>A sprite on the ground bound to <paramref name="kind"/>, on a child so each binding has its own renderer.</summary>
    public static SpriteDependency Binding(SceneObject root, TileSpriteType kind, Vector2 size, int order, Vector3? offset = null)
    {
        // None yields an empty binding rather than null, and no child is created for it.
        if (kind == TileSpriteType.None)
            return new SpriteDependency();
        var child = new SceneObject(kind.ToString(), root.Transform);
        child.Transform.LocalPosition = offset ?? Vector3.Zero;
        var renderer = child.AddComponent<SpriteRenderer>();
        (renderer.Size, renderer.Facing, renderer.SortingOrder) = (size, RenderFacing.Ground, order);
        renderer.Sprite = MapStyles.DefaultSprite(kind);
        return new SpriteDependency(renderer, kind);
    }

    public static BoxCollider Box(SceneObject owner, int layer, Vector3 size, bool trigger = false)
    {
        // The layer belongs to the whole object, so a second box on the same owner would change it
        // for both; boxes on different layers need separate objects.
        owner.Layer = layer;
        var box = owner.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, trigger);
        return box;
    }

    public static NavSource Nav(SceneObject owner, NavCellKind kind, Vector2 size, Vector3? offset = null)
    {
        var target = owner;
        // Null puts the footprint on the owner itself, while any given offset, even zero, makes a
        // child to carry it.
        if (offset is { } local)
        {
            target = new SceneObject($"nav {kind}", owner.Transform);
            target.Transform.LocalPosition = local;
        }
        var source = target.AddComponent<NavSource>();
        (source.Kind, source.Size) = (kind, size);
        return source;
    }
}
