using System.Runtime.InteropServices;

namespace Glimmora.Desktop;

/// <summary>
/// Sets the rasteriser going on what has been drawn so far. Mesa's software renderer otherwise holds a frame's
/// triangles until the frame is shown, and only then fills them on its threads while the loop waits.
/// </summary>
internal sealed partial class RasterQueue
{
    private bool unavailable;

    public void Start()
    {
        if (unavailable)
            return;
        try
        {
            Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the frame is still drawn whole when it is shown, only without the head start.
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
