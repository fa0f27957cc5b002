using Glimmora.Platform.Objects;
using TileGrids.Layer;
using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>
/// A placed tile of a room: the contract between a tile and the grid. Layers call its placement and removal
/// steps, the grid hands it its neighbour pattern and announces the finished room, the map styles re-skin it.
/// </summary>
public class TileBase : Behaviour
{
    public SpriteDependency spriteDependency = new();
    public LayerType layer;
    public TileType TileType;

    public LayerType Layer => layer;

    public SpriteDependency SpriteDependency => spriteDependency;

    public virtual Task OnSet() => Task.CompletedTask;

    public virtual void OnRemove()
    {
    }

    public virtual void OnMapCreated()
    {
    }

    public virtual void FlipX(bool v)
    {
        if (spriteDependency.Renderer is { } renderer)
            renderer.FlipX = v;
    }

    public virtual void FlipY(bool v)
    {
        if (spriteDependency.Renderer is { } renderer)
            renderer.FlipY = v;
    }

    public virtual void OnGraphicStyleChanged(MapStyleObject mapStyle) => spriteDependency.UpdateStyle(mapStyle);

    public virtual void SetRule(int[] rule)
    {
    }
}
