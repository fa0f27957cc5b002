using Glimmora.Content.Art;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Pages of 4096 x 4096 that the world's sprites are packed into, shelf by shelf, in the order the world first draws
/// them: what a room draws together lies on one page, so its quads go to the rasteriser in one draw call instead of
/// one for every change of page (each costs the loop's thread some 20 µs on the software renderer, and a crowded
/// frame changed pages hundreds of times). Each sprite keeps a clear border, and its texture coordinates stop half
/// a texel inside its edge, so filtering never reads a neighbour; its region leaves out its clear margins. A sprite is placed at once but its pixels go up
/// at <see cref="Upload"/>, when the pages are not being drawn from: writing into a page the rasteriser is still
/// reading makes the loop wait for the whole previous frame.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private const int PageSize = 4096;
    private const int Border = 2;

    private readonly List<Texture2D> pages = [];
    private readonly List<(Texture2D Page, SpriteImage Image, int X, int Y, int Width, int Height)> waiting = [];
    private int shelfX, shelfY, shelfHeight;

    /// <summary>Places <paramref name="image"/> and gives its region; its pixels are there from the next <see cref="Upload"/>.</summary>
    public SpriteRegion Add(SpriteImage image)
    {
        var (w, h) = (Math.Min(image.Width, PageSize), Math.Min(image.Height, PageSize));
        if (shelfX + w > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight + Border, 0);
        if (pages.Count == 0 || shelfY + h > PageSize)
            NewPage();
        var page = pages[^1];
        waiting.Add((page, image, shelfX, shelfY, w, h));
        var region = VisibleTexels.Region(page, PageSize, image, shelfX, shelfY, w, h);
        shelfX += w + Border;
        shelfHeight = Math.Max(shelfHeight, h);
        return region;
    }

    /// <summary>Writes the pixels of the sprites placed since the last call; call before the frame's first draw.</summary>
    public void Upload()
    {
        foreach (var (page, image, x, y, w, h) in waiting)
            Write(page, image, x, y, w, h);
        waiting.Clear();
    }

    /// <summary>
    /// Makes the first page ahead of need (the software renderer takes 70 ms or more to set one up), so that no
    /// frame of play pays for it; call while a slow frame is not seen.
    /// </summary>
    public void WarmUp()
    {
        if (pages.Count == 0)
            NewPage();
    }

    // Its texels start undefined: nothing samples outside the sprites written into it.
    private unsafe void NewPage()
    {
        var page = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = PageSize,
            Height = PageSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        pages.Add(page);
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
    }

    private static unsafe void Write(Texture2D page, SpriteImage image, int x, int y, int w, int h)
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
        waiting.Clear();
    }
}
