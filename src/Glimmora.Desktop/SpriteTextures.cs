using Glimmora.Content.Art;
using Glimmora.Platform.Logging;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Textures for sprite names, painted from Content's recipes the first time a name is drawn and kept until the
/// window closes. A name without a recipe draws a magenta placeholder, logged once per name.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>The texture a plain rectangle is drawn with.</summary>
    public const string White = "white";

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Texture2D placeholder;

    public SpriteTextures()
    {
        placeholder = Upload(SpritePainter.Paint(new SpriteRecipe("missing", 8, 8,
            SpriteShape.Rect(0, 0, 8, 8, Platform.Rendering.Color.Magenta),
            SpriteShape.Rect(0, 0, 4, 4, Platform.Rendering.Color.Black),
            SpriteShape.Rect(4, 4, 4, 4, Platform.Rendering.Color.Black))));
        Raylib.SetTextureFilter(placeholder, TextureFilter.Point);
    }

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

    private Texture2D Create(string name)
    {
        var recipe = SpriteLibrary.Find(name);
        if (recipe is null)
        {
            Log.Warning($"No sprite recipe named '{name}'; drawing a placeholder.");
            return placeholder;
        }
        var texture = Upload(SpritePainter.Paint(recipe));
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
        foreach (var texture in textures.Values)
        {
            if (texture.Id != placeholder.Id)
                Raylib.UnloadTexture(texture);
        }
        textures.Clear();
        Raylib.UnloadTexture(placeholder);
    }
}
