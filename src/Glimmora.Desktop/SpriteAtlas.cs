using Glimmora.Content.Art;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Pages of 2048 x 2048 that painted sprites are packed into, shelf by shelf, so the world's quads share a few
/// textures and raylib draws runs of them in one call. Each sprite keeps a clear border, and its texture
/// coordinates stop half a texel inside its edge, so filtering never reads a neighbour.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int Border = 2;

    private readonly List<Texture2D> pages = [];
    private int shelfX, shelfY, shelfHeight;

    public int PageCount => pages.Count;

    public SpriteRegion Add(SpriteImage image)
    {
        var (w, h) = (Math.Min(image.Width, PageSize), Math.Min(image.Height, PageSize));
        if (shelfX + w > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight + Border, 0);
        if (pages.Count == 0 || shelfY + h > PageSize)
            NewPage();
        var page = pages[^1];
        Upload(page, image, shelfX, shelfY, w, h);
        var region = new SpriteRegion(page,
            (shelfX + 0.5f) / PageSize, (shelfY + 0.5f) / PageSize,
            (shelfX + w - 0.5f) / PageSize, (shelfY + h - 0.5f) / PageSize);
        shelfX += w + Border;
        shelfHeight = Math.Max(shelfHeight, h);
        return region;
    }

    private void NewPage()
    {
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var page = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        pages.Add(page);
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
    }

    private static unsafe void Upload(Texture2D page, SpriteImage image, int x, int y, int w, int h)
    {
        fixed (byte* pixels = image.Rgba)
        {
            if (w == image.Width)
            {
                Raylib.UpdateTextureRec(page, new Rectangle(x, y, w, h), pixels);
                return;
            }
            // Wider than a page (never so far): keep its left part.
            for (var row = 0; row < h; row++)
                Raylib.UpdateTextureRec(page, new Rectangle(x, y + row, w, 1), pixels + row * image.Width * 4);
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
            Raylib.UnloadTexture(page);
        pages.Clear();
    }
}
