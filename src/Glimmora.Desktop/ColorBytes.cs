using RaylibColor = Raylib_cs.Color;
using GameColor = Glimmora.Platform.Rendering.Color;

namespace Glimmora.Desktop;

/// <summary>The game's float colours as raylib's bytes.</summary>
public static class ColorBytes
{
    public static RaylibColor From(GameColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static RaylibColor From(GameColor color, float alpha) => From(color with { A = color.A * alpha });

    /// <summary>False for an alpha drawn as 0: such a draw leaves the picture exactly as it was.</summary>
    public static bool Shows(float alpha) => Byte(alpha) > 0;

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
