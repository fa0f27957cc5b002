/*
 * Builds the recipes for the undead on a 96-unit canvas centred on x = 48. All() names them and
 * calls the body methods, reusing Skull() and Archer() with a colour argument. Shapes run back to
 * front. The faces are placed by hand in dark sockets or a slit, without the white eyes that other
 * monsters share.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>The undead: the skulls, the skeleton spearman and archers, and the mummy.</summary>
public static class UndeadSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("skull", Size, Size, Skull(Palette.Bone)),
        new("yellow_skull", Size, Size, Skull(Palette.Gold)),
        new("spear_skeleton", Size, Size, SpearSkeleton()),
        new("green_archer", Size, Size, Archer(Palette.Emerald)),
        new("red_archer", Size, Size, Archer(Palette.Ruby)),
        new("mummy", Size, Size, Mummy()),
    ];

    /// <summary>
    /// The jaw takes the same colour as the head and overlaps its lower edge. The ruby points share
    /// their centres with the sockets and must follow them to be seen.
    /// </summary>
    private static SpriteShape[] Skull(Color bone) =>
    [
        SpriteShape.Circle(48, 48, 32, bone).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(32, 70, 32, 22, bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(36, 48, 9, Palette.Ink),
        SpriteShape.Circle(60, 48, 9, Palette.Ink),
        SpriteShape.Circle(36, 48, 3, Palette.Ruby),
        SpriteShape.Circle(60, 48, 3, Palette.Ruby),
        SpriteShape.Polygon(Palette.Ink, new(48, 58), new(53, 68), new(43, 68)),
    ];

    /// <summary>
    /// The legs start at y = 74, the lower edge of the ribcage (40 + 34), so moving one means
    /// moving the other. The arm follows the shaft and ends at x = 78, within its width, so the
    /// hand seems to grip it.
    /// </summary>
    private static SpriteShape[] SpearSkeleton() =>
    [
        SpriteShape.Line(Palette.GoldDark, 4, new(80, 94), new(80, 14)),
        SpriteShape.Polygon(Palette.Steel, new(80, 0), new(88, 18), new(72, 18)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(36, 40, 24, 34, Palette.Bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 50), new(58, 50)),
        SpriteShape.Line(Palette.Ink, 2, new(38, 60), new(58, 60)),
        SpriteShape.Line(Palette.Bone, 6, new(42, 74), new(38, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(54, 74), new(58, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(58, 46), new(78, 40)),
        SpriteShape.Circle(48, 26, 16, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 26, 4, Palette.Ink),
        SpriteShape.Circle(54, 26, 4, Palette.Ink),
    ];

    /// <summary>
    /// Bow and string share the end points (80, 14) and (80, 82). The arm ends at (80, 48), halfway
    /// down the string, and must move with it. Unlike a hat, the hood comes before the head, so the
    /// face stays visible in front of it.
    /// </summary>
    private static SpriteShape[] Archer(Color hood) =>
    [
        SpriteShape.Line(Palette.BarkDark, 4, new(80, 14), new(90, 48), new(80, 82)),
        SpriteShape.Line(Palette.White, 1.5f, new(80, 14), new(80, 82)),
        SpriteShape.Rect(36, 42, 24, 32, Palette.Bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 52), new(58, 52)),
        SpriteShape.Line(Palette.Ink, 2, new(38, 62), new(58, 62)),
        SpriteShape.Line(Palette.Bone, 6, new(42, 74), new(38, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(54, 74), new(58, 94)),
        SpriteShape.Line(Palette.Bone, 5, new(58, 48), new(80, 48)),
        SpriteShape.Polygon(hood, new(48, 4), new(70, 34), new(26, 34)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 30, 13, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 30, 3.5f, Palette.Ink),
        SpriteShape.Circle(53, 30, 3.5f, Palette.Ink),
    ];

    /// <summary>
    /// The wrapping lines tilt in alternate directions, such as 34 to 40 and then 50 to 46, so they
    /// read as wound cloth and not as stripes. The arms have no outline and start inside the body
    /// to blend with it. The gold eyes come last because the dark slit would cover them.
    /// </summary>
    private static SpriteShape[] Mummy() =>
    [
        SpriteShape.Rect(28, 22, 40, 70, Palette.Bandage, 14).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 34), new(66, 40)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 50), new(66, 46)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 64), new(66, 70)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 80), new(66, 76)),
        SpriteShape.Line(Palette.Bandage, 8, new(30, 46), new(8, 54)),
        SpriteShape.Line(Palette.Bandage, 8, new(66, 46), new(88, 54)),
        SpriteShape.Line(Palette.Bandage, 3, new(8, 54), new(4, 70)),
        SpriteShape.Rect(34, 24, 28, 8, Palette.Ink, 3),
        SpriteShape.Circle(42, 28, 2.5f, Palette.Gold),
        SpriteShape.Circle(54, 28, 2.5f, Palette.Gold),
    ];
}
