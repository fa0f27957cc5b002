namespace Glimmora.Content.Art;

/// <summary>
/// The shapes the monsters' sprites share. Bodies reach down to the bottom edge of their sprite, so a skin lifts
/// its sprite by half its height to stand on the floor.
/// </summary>
public static class MonsterFigures
{
    public const int Size = 96;

    internal static SpriteShape[] Eyes(float y, float spread, float size = 7f) =>
    [
        SpriteShape.Circle(48 - spread, y, size, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 + spread, y, size, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 - spread + 1, y + 1, size * 0.45f, Palette.Ink),
        SpriteShape.Circle(48 + spread + 1, y + 1, size * 0.45f, Palette.Ink),
    ];
}
