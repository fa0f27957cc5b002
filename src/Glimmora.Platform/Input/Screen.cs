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

    public static int Width { get; internal set; } = DefaultWidth;

    public static int Height { get; internal set; } = DefaultHeight;

    /// <summary>Set by the window backend on start and resize, and by tests.</summary>
    public static void SetSize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }

    public static Vector2 ToViewport(Vector2 pixels) => new(pixels.X / Width, pixels.Y / Height);

    public static Vector2 FromViewport(Vector2 viewport) => new(viewport.X * Width, viewport.Y * Height);
}
