using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// A kept copy of the window taken right after the settled part of the ground was drawn, copied back each frame
/// in one block. The software renderer pays for every pixel it fills, and the ground covers the window about
/// twice over in blended pieces; a framebuffer copy fills it once, without running a shader.
/// </summary>
public sealed partial class GroundPicture : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D picture;

    /// <summary>Takes what the window shows so far (call after every piece of it has been handed to the GPU).</summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Unload();
            picture = Raylib.LoadRenderTexture(width, height);
        }
        Copy(0, picture.Id, width, height);
    }

    /// <summary>
    /// Makes the picture and copies it both ways once, before any ground is kept: the software renderer sets up its
    /// first framebuffer copies slowly (tens of milliseconds each), which would otherwise show as a hitch in play.
    /// </summary>
    public void WarmUp()
    {
        Capture();
        Draw();
    }

    /// <summary>Covers the window with the picture, pixel for pixel.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Copy(picture.Id, 0, picture.Texture.Width, picture.Texture.Height);
    }

    private static void Copy(uint from, uint to, int width, int height)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    // The binding that comes with Raylib-cs leaves out this function's parameters.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void Unload()
    {
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
        picture = default;
    }

    public void Dispose() => Unload();
}
