/*
 * Stateless builders for boss parts, most returning an array for the caller to spread into its own
 * shape list. The caller's order decides what each part covers, so Mound belongs first and eyes or
 * teeth late.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The shapes the bosses' sprites share: eyes, teeth, crowns, glows and the mound a burrower rises from. Bosses are
/// drawn on a larger canvas than the monsters.
/// </summary>
public static class BossFigures
{
    public const int Size = 128;

    /// <summary>
    /// Splits the span into equal triangles that share corners. Teeth(44, 84, 40, 9, 5) gives width
    /// 8, the first running from x 44 to 52 with its tip at (48, 49). A count of zero returns an
    /// empty array.
    /// </summary>
    internal static SpriteShape[] Teeth(float left, float right, float y, float height, int count)
    {
        var teeth = new SpriteShape[count];
        var width = (right - left) / count;
        for (var i = 0; i < count; i++)
        {
            var x = left + i * width;
            teeth[i] = SpriteShape.Polygon(Palette.White, new(x, y), new(x + width, y), new(x + width / 2f, y + height)).Outlined(Palette.Ink, 1.5f);
        }
        return teeth;
    }

    /// <summary>
    /// Brows slope down towards x 64, which gives the angry look: with y 18, spread 16 and size 8,
    /// the left one runs from (40, 8) to (56, 14).
    /// </summary>
    internal static SpriteShape[] FierceEyes(float y, float spread, float size, Color iris) =>
    [
        SpriteShape.Circle(64 - spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 + spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.5f, iris),
        SpriteShape.Line(Palette.Ink, 4, new(64 - spread - size, y - size - 2), new(64 - spread + size, y - size + 4)),
        SpriteShape.Line(Palette.Ink, 4, new(64 + spread + size, y - size - 2), new(64 + spread - size, y - size + 4)),
    ];

    internal static SpriteShape[] Mound(Color top) =>
    [
        SpriteShape.Ellipse(64, 116, 60, 12, Palette.DirtDark).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(64, 112, 48, 8, top),
        SpriteShape.Circle(14, 112, 5, Palette.Dirt).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Circle(114, 110, 6, Palette.Dirt).Outlined(Palette.Ink, 1.5f),
    ];

    /// <summary>
    /// Here x is the centre and y the height of the outer points; the middle peak is 4 higher and
    /// the base 12 lower.
    /// </summary>
    internal static SpriteShape Crown(float x, float y, float width) =>
        SpriteShape.Polygon(Palette.Gold, new(x - width / 2, y + 12), new(x - width / 2, y), new(x - width / 4, y + 7), new(x, y - 4),
            new(x + width / 4, y + 7), new(x + width / 2, y), new(x + width / 2, y + 12)).Outlined(Palette.Ink, 2);

    /// <summary>
    /// The halo is 3 wider than the core and is painted first, leaving a faint ring. Its alpha
    /// replaces the colour's own.
    /// </summary>
    internal static SpriteShape[] Glow(float x, float y, float spread, float size, Color color) =>
    [
        SpriteShape.Circle(x - spread, y, size + 3, color with { A = 0.35f }),
        SpriteShape.Circle(x + spread, y, size + 3, color with { A = 0.35f }),
        SpriteShape.Circle(x - spread, y, size, color),
        SpriteShape.Circle(x + spread, y, size, color),
    ];
}
