using System.Runtime.CompilerServices;
using Glimmora.Content.Art;
using Glimmora.Platform.Logging;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The textures of sprite names, from Content's recipes painted in the background (<see cref="SpritePainting"/>).
/// The world draws from atlas regions (<see cref="Region"/>), placed in the atlas the first time the world asks
/// for them, so what a room draws together shares a page; the interface draws whole textures (<see cref="Get"/>).
/// Both are kept until the window closes. A name without a recipe draws a magenta placeholder, logged once per name.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>The texture a plain rectangle is drawn with.</summary>
    public const string White = "white";

    private static readonly SpriteRecipe Missing = new("missing", 8, 8,
        SpriteShape.Rect(0, 0, 8, 8, Platform.Rendering.Color.Magenta),
        SpriteShape.Rect(0, 0, 4, 4, Platform.Rendering.Color.Black),
        SpriteShape.Rect(4, 4, 4, 4, Platform.Rendering.Color.Black));

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteRegion> regions = new(StringComparer.Ordinal);
    private readonly StackedSprites stacks;

    // The world asks for the same few name strings thousands of times a frame; looking a string up by its
    // identity first spares hashing its text. A region never changes once made, so a hit is always right.
    private readonly (string? Name, SpriteRegion Region)[] recentRegions = new (string?, SpriteRegion)[64];
    private readonly SpritePainting painting;
    private readonly SpriteAtlas atlas = new();
    private readonly SpriteImage missing = SpritePainter.Paint(Missing);
    private readonly Texture2D placeholder;
    private SpriteRegion? placeholderRegion;

    /// <summary>Takes over <paramref name="painting"/>, begun before the window opened.</summary>
    public SpriteTextures(SpritePainting painting)
    {
        this.painting = painting;
        stacks = new StackedSprites(atlas.Add);
        placeholder = Upload(missing);
        Raylib.SetTextureFilter(placeholder, TextureFilter.Point);
    }

    // Made with the atlas's first page when the world first asks, not while the start-up screen is still to come.
    private SpriteRegion PlaceholderRegion => placeholderRegion ??= atlas.Add(missing);

    /// <summary>The atlas region of a sprite name, for the world.</summary>
    public SpriteRegion Region(string? name)
    {
        if (string.IsNullOrEmpty(name))
            name = White;
        ref var recent = ref recentRegions[RuntimeHelpers.GetHashCode(name) & (recentRegions.Length - 1)];
        if (ReferenceEquals(recent.Name, name))
            return recent.Region;
        if (!regions.TryGetValue(name, out var region))
        {
            var recipe = Recipe(name);
            region = recipe is null ? PlaceholderRegion : atlas.Add(painting.Take(recipe));
            regions.Add(name, region);
        }
        recent = (name, region);
        return region;
    }

    /// <summary>
    /// The atlas region of a sprite painted <paramref name="layers"/> times over itself in place (up to
    /// <see cref="StackedSprites.MostLayers"/>): one quad that looks exactly like that many of the sprite drawn in
    /// one spot in one colour. False while it is being painted: the caller draws the layers one by one meanwhile.
    /// </summary>
    public bool TryStackedRegion(string? name, int layers, out SpriteRegion region)
    {
        if (layers <= 1 || SpriteLibrary.Find(string.IsNullOrEmpty(name) ? White : name) is not { } recipe)
        {
            region = Region(name);
            return true;
        }
        return stacks.TryGet(recipe, layers, out region);
    }

    /// <summary>The whole texture of a sprite name, for the interface.</summary>
    public Texture2D Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            name = White;
        if (textures.TryGetValue(name, out var texture))
            return texture;
        texture = Create(name);
        textures.Add(name, texture);
        return texture;
    }

    /// <summary>
    /// Writes the pixels of the sprites the world placed since the last call into the atlas; call after the
    /// previous frame was shown and before the world's first draw (see <see cref="SpriteAtlas.Upload"/>).
    /// </summary>
    public void Upload() => atlas.Upload();

    /// <summary>Readies the atlas's first page (see <see cref="SpriteAtlas.WarmUp"/>).</summary>
    public void WarmUp() => atlas.WarmUp();

    private SpriteRecipe? Recipe(string name)
    {
        var recipe = SpriteLibrary.Find(name);
        if (recipe is null && !textures.ContainsKey(name))
            Log.Warning($"No sprite recipe named '{name}'; drawing a placeholder.");
        return recipe;
    }

    private Texture2D Create(string name)
    {
        if (SpriteLibrary.Find(name) is not { } recipe)
        {
            if (!regions.ContainsKey(name))
                Log.Warning($"No sprite recipe named '{name}'; drawing a placeholder.");
            return placeholder;
        }
        var texture = Upload(painting.Take(recipe));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D Upload(SpriteImage image)
    {
        fixed (byte* pixels = image.Rgba)
        {
            var raylibImage = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(raylibImage);
        }
    }

    public void Dispose()
    {
        painting.Dispose();
        foreach (var texture in textures.Values)
        {
            if (texture.Id != placeholder.Id)
                Raylib.UnloadTexture(texture);
        }
        textures.Clear();
        Raylib.UnloadTexture(placeholder);
        atlas.Dispose();
    }
}
