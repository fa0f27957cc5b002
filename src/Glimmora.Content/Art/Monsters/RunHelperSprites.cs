/*
 * Builds the recipes for the two run helpers, each from one method that lists its shapes back to
 * front. All() gives them their names; nothing is shared between the two bodies except the canvas,
 * and only the goblin uses the common eyes.
 */
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>
/// The two helpers of a run: the goblin with his coins and the old wizard who guides the first rooms.
/// </summary>
public static class RunHelperSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("goblin", Size, Size, GoblinBody()),
        new("guide", Size, Size, Guide()),
    ];

    /// <summary>
    /// The beard and hat follow the head because both overlap it: the head spans y 20 to 48, the
    /// hat's brim lies at 28 and the beard starts at 40. The orb comes after the staff to cover its
    /// upper end.
    /// </summary>
    private static SpriteShape[] Guide() =>
    [
        SpriteShape.Polygon(Palette.Dusk, new(48, 34), new(74, 92), new(22, 92)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 34, 14, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(36, 40), new(60, 40), new(48, 66)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Dusk, new(48, 0), new(70, 28), new(26, 28)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 34, 2.5f, Palette.Ink),
        SpriteShape.Circle(53, 34, 2.5f, Palette.Ink),
        SpriteShape.Line(Palette.GoldDark, 4, new(80, 36), new(80, 92)),
        SpriteShape.Circle(80, 32, 7, Palette.Gold).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// The sack comes first so that the body hides its left side. Eyes is fixed to x = 48 while
    /// this head is centred on 44, so the eyes land at 39 and 57, slightly towards the sack.
    /// </summary>
    private static SpriteShape[] GoblinBody() =>
    [
        SpriteShape.Circle(72, 66, 20, Palette.Gold).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.GoldDark, 3, new(66, 48), new(78, 48)),
        SpriteShape.Circle(72, 68, 6, Palette.GoldDark),
        SpriteShape.Rect(26, 48, 36, 46, Palette.Ruby, 12).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Goblin, new(18, 22), new(2, 10), new(22, 36)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Goblin, new(70, 22), new(86, 10), new(66, 36)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(44, 30, 22, Palette.Goblin).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Goblin, new(44, 34), new(54, 46), new(40, 42)).Outlined(Palette.Ink, 2),
        .. Eyes(26, 9, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(34, 44), new(44, 48), new(54, 44)),
    ];
}
