namespace Glimmora.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Where saves and settings go; null keeps the standard data folder.</summary>
    public string? DataDirectory { get; set; }

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    public bool Fullscreen { get; set; }

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; set; }

    /// <summary>A PNG file the last frame is saved to before quitting.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>A developer sample scene to open instead of the game: "windows" opens "sample_windows".</summary>
    public string? Sample { get; set; }

    /// <summary>A room to look at instead of playing, as "main1/Level_0000".</summary>
    public string? Room { get; set; }

    /// <summary>Draw every frame as fast as the machine allows, ignoring the game's frame rate (for measuring).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Print how long the frames took when the program ends.</summary>
    public bool FrameTimes { get; set; }

    /// <summary>A folder the last frame's world quads are written to, for the drawing floor in bench/.</summary>
    public string? QuadsFolder { get; set; }

    /// <summary>Play with the developer panel; without it the panel is not built at all.</summary>
    public bool Developer { get; set; }

    /// <summary>Let the native libraries' own diagnostics (the sound device's probing) through to the terminal.</summary>
    public bool Verbose { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>
    /// The longest side of a window as a multiple of its shortest: the world is drawn across the whole width of a
    /// window wider than the portrait and down the whole height of a narrower one, so a thin strip of a window
    /// would draw thousands of rooms' worth of world a frame.
    /// </summary>
    public const int MostSidesRatio = 4;

    /// <summary>
    /// The window size to open on a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>: the
    /// asked size, each side capped to the screen's (when known), then the longer side to <see cref="MostSidesRatio"/>
    /// times the shorter; null when the asked size needs no cap.
    /// </summary>
    public (int Width, int Height)? CappedTo(int screenWidth, int screenHeight)
    {
        var (width, height) = (Width, Height);
        if (screenWidth > 0 && screenHeight > 0)
            (width, height) = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        (width, height) = Shaped(width, height) ?? (width, height);
        return (width, height) == (Width, Height) ? null : (width, height);
    }

    /// <summary>
    /// A window of <paramref name="width"/> x <paramref name="height"/> with its longer side cut to
    /// <see cref="MostSidesRatio"/> times the shorter; null when it is not that thin. A launch and a resize alike.
    /// </summary>
    public static (int Width, int Height)? Shaped(int width, int height)
    {
        var shaped = (Math.Min(width, height * MostSidesRatio), Math.Min(height, width * MostSidesRatio));
        return shaped == (width, height) ? null : shaped;
    }
}
