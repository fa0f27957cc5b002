using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// The size of the game's window (or of the headless screen), in pixels. Screen and viewport coordinates both
/// have (0, 0) at the bottom left; the viewport spans (1, 1).
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width => InputState.Current.ScreenWidth;

    public static int Height => InputState.Current.ScreenHeight;

    /// <summary>Set by the window backend on start and resize, and by tests.</summary>
    public static void SetSize(int width, int height)
    {
        var state = InputState.Current;
        state.ScreenWidth = System.Math.Max(1, width);
        state.ScreenHeight = System.Math.Max(1, height);
    }

    public static Vector2 ToViewport(Vector2 pixels)
    {
        var state = InputState.Current;
        return new(pixels.X / state.ScreenWidth, pixels.Y / state.ScreenHeight);
    }

    public static Vector2 FromViewport(Vector2 viewport)
    {
        var state = InputState.Current;
        return new(viewport.X * state.ScreenWidth, viewport.Y * state.ScreenHeight);
    }
}
