using System.Runtime.InteropServices;

namespace Glimmora.Desktop;

/// <summary>
/// Raylib crashes the process when its window finds no display, so the program asks first.
/// Its Linux build draws through X11 only: a Wayland session needs XWayland, which sets DISPLAY.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Empty when a window can be opened; otherwise why not.</summary>
    public static string Problem() => OperatingSystem.IsLinux() ? LinuxProblem() : string.Empty;

    private static string LinuxProblem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (neither DISPLAY nor WAYLAND_DISPLAY is set). Run it from an X11 or Wayland desktop session, or under xvfb-run."
                : "this Wayland session offers no X display (DISPLAY is unset). The window needs X11; enable XWayland.";
        return CanConnect() ? string.Empty : $"cannot connect to the X display '{display}'.";
    }

    private static bool CanConnect()
    {
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
