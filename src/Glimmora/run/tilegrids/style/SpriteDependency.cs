using Glimmora.Platform.Rendering;

namespace TileGrids.Style;

/// <summary>Binds one sprite renderer of a tile to a sprite kind of the room's map style.</summary>
public sealed class SpriteDependency
{
    public SpriteRenderer? renderer;
    public TileSpriteType spriteType;

    public SpriteDependency()
    {
    }

    public SpriteDependency(SpriteRenderer renderer, TileSpriteType spriteType)
    {
        this.renderer = renderer;
        this.spriteType = spriteType;
    }

    public SpriteRenderer? Renderer => renderer;

    public TileSpriteType SpriteType => spriteType;

    public void UpdateStyle(MapStyleObject mapStyle) => UpdateStyle(mapStyle, spriteType);

    /// <summary>Shows the style's sprite of <paramref name="kind"/>; kind None, or a style lacking the kind, keeps the current sprite.</summary>
    public void UpdateStyle(MapStyleObject mapStyle, TileSpriteType kind)
    {
        if (kind == TileSpriteType.None || renderer is null)
            return;
        if (mapStyle.Get(kind) is { } sprite)
            renderer.Sprite = sprite;
    }
}
