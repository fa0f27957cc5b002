using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>Saves what has been drawn so far in this frame as an image file.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame ends, while the back buffer still holds the picture.</summary>
    public static bool Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"glimmora: cannot create the folder for {path}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            Console.Error.WriteLine($"glimmora: could not write the screenshot to {path}");
        return saved;
    }
}
