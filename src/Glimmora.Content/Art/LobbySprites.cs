/*
 * Describes the lobby's icons and larger pictures as layered shapes, without rendering them. All
 * returns the complete list, writing simple pictures inline and calling private builders for the
 * rest. Ribbon and Talent return whole recipes, while the other builders return only shapes, which
 * All or Talent places on a canvas. Later shapes cover earlier ones, so the order inside each
 * array is part of the picture.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The lobby's pictures: the tab icons and their lock, the mine, the bank's chest, the daily offer's gift and
/// ribbons, the settings gear, arrows, and one icon per talent, tinted by its family (attack red, speed green,
/// defence blue).
/// </summary>
public static class LobbySprites
{
    /// <summary>
    /// Side of the square icons. The shapes use fixed coordinates centred on 32, so a new value
    /// here would not scale them.
    /// </summary>
    private const int Icon = 64;

    /// <summary>
    /// The three family colours fill the tile behind a talent's figure; names in the 1000s use this
    /// one, the 2000s Speed and the 3000s Defence.
    /// </summary>
    private static readonly Color Attack = Palette.Ruby;
    private static readonly Color Speed = Palette.Emerald;
    private static readonly Color Defence = Palette.Sapphire;

    /// <summary>
    /// Rebuilds the whole list on each call. Where a fill is Color.Clear only the outline shows:
    /// the lock's shackle is such a shape, and the lock body placed after it covers its lower end.
    /// The gift's bow loops work the same way. Most entries use the icon size, but the tab body,
    /// dot, ribbons and mine have their own.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("tab_body", 96, 96, SpriteShape.Rect(2, 2, 92, 92, Palette.White, 18)),
        new("tab_mining", Icon, Icon, Pickaxe()),
        new("tab_equipment", Icon, Icon, Helmet()),
        new("tab_battle", Icon, Icon, Swords()),
        new("tab_talents", Icon, Icon, Figures.Star(32, 34, 28, Palette.Gold).Outlined(Palette.Ink, 3), SpriteShape.Circle(32, 35, 8, Palette.Amethyst)),
        new("tab_bank", Icon, Icon, Chest()),
        new("lock", Icon, Icon, SpriteShape.Rect(18, 8, 28, 34, Color.Clear, 14).Outlined(Palette.Bone, 6),
            SpriteShape.Rect(10, 28, 44, 30, Palette.Bone, 6).Outlined(Palette.Ink, 3), SpriteShape.Circle(32, 42, 5, Palette.Ink)),
        new("mark_dot", 32, 32, SpriteShape.Circle(16, 16, 14, Palette.Ruby).Outlined(Palette.White, 3)),
        new("gift", Icon, Icon, SpriteShape.Rect(8, 26, 48, 32, Palette.Ruby, 4).Outlined(Palette.Ink, 3), SpriteShape.Rect(4, 16, 56, 14, Palette.Ruby, 4).Outlined(Palette.Ink, 3),
            SpriteShape.Rect(28, 16, 8, 42, Palette.Gold), SpriteShape.Circle(24, 12, 7, Color.Clear).Outlined(Palette.Gold, 4), SpriteShape.Circle(40, 12, 7, Color.Clear).Outlined(Palette.Gold, 4)),
        new("gear", Icon, Icon, Gear()),
        new("arrow_left", Icon, Icon, SpriteShape.Polygon(Palette.White, new(44, 8), new(14, 32), new(44, 56)).Outlined(Palette.Ink, 3)),
        new("arrow_right", Icon, Icon, SpriteShape.Polygon(Palette.White, new(20, 8), new(50, 32), new(20, 56)).Outlined(Palette.Ink, 3)),
        Ribbon("ribbon_green", Palette.Emerald),
        Ribbon("ribbon_red", Palette.Ruby),
        Ribbon("ribbon_purple", Palette.Amethyst),
        new("timer", Icon, Icon, SpriteShape.Circle(32, 34, 26, Palette.Bone).Outlined(Palette.Ink, 4), SpriteShape.Rect(27, 2, 10, 8, Palette.Ink, 2),
            SpriteShape.Line(Palette.Ink, 4, new(32, 34), new(32, 18)), SpriteShape.Line(Palette.Ink, 4, new(32, 34), new(44, 40))),
        new("mine", 256, 192, Mine()),
        new("skull_small", Icon, Icon, SpriteShape.Circle(32, 28, 22, Palette.Bone).Outlined(Palette.Ink, 3), SpriteShape.Rect(22, 40, 20, 14, Palette.Bone, 3).Outlined(Palette.Ink, 3),
            SpriteShape.Circle(24, 28, 6, Palette.Ink), SpriteShape.Circle(40, 28, 6, Palette.Ink)),
        Talent("talent_1001", Attack, Sword()),
        Talent("talent_1002", Attack, Crown()),
        Talent("talent_1003", Attack, [Figures.Star(32, 32, 18, Palette.Gold).Outlined(Palette.Ink, 2)]),
        Talent("talent_2001", Speed, Boot()),
        Talent("talent_2002", Speed, Arrow(14)),
        Talent("talent_2003", Speed, [.. Arrow(6), .. Arrow(22)]),
        Talent("talent_3001", Defence, [.. Shield(), SpriteShape.Circle(32, 30, 5, Palette.Ink)]),
        Talent("talent_3002", Defence, [.. Shield(), SpriteShape.Line(Palette.Ink, 3, new(24, 22), new(40, 38)), SpriteShape.Line(Palette.Ink, 3, new(40, 22), new(24, 38))]),
        Talent("talent_3003", Defence, Feather()),
    ];

    /// <summary>
    /// Both ends are notched 12 units deep, at x 12 and x 116, halfway down the height of 48. Only
    /// the colour varies, so the ribbons stay interchangeable in size and shape.
    /// </summary>
    private static SpriteRecipe Ribbon(string name, Color colour) =>
        new(name, 128, 48, SpriteShape.Polygon(colour, new(0, 0), new(128, 0), new(116, 24), new(128, 48), new(0, 48), new(12, 24)).Outlined(Palette.Ink, 3));

    /// <summary>
    /// Puts the coloured tile first, a light strip across its top second and the figure last, so
    /// the strip never dulls the figure. The figure's coordinates are those of the full 64-unit
    /// icon, not relative to the tile.
    /// </summary>
    private static SpriteRecipe Talent(string name, Color family, SpriteShape[] figure) =>
        new(name, Icon, Icon, [SpriteShape.Rect(2, 2, 60, 60, family, 14).Outlined(Palette.Ink, 3), SpriteShape.Rect(8, 6, 48, 10, Palette.Shine, 5), .. figure]);

    /// <summary>
    /// The handle leads so that the head covers its upper end at 44, 20.
    /// </summary>
    private static SpriteShape[] Pickaxe() =>
    [
        SpriteShape.Line(Palette.GoldDark, 7, new(18, 54), new(44, 20)),
        SpriteShape.Polygon(Palette.Bone, new(14, 18), new(32, 8), new(54, 14), new(58, 30), new(46, 22), new(30, 18)).Outlined(Palette.Ink, 3),
    ];

    private static SpriteShape[] Helmet() =>
    [
        SpriteShape.Polygon(Palette.Bone, new(10, 40), new(14, 18), new(32, 8), new(50, 18), new(54, 40), new(44, 40), new(44, 52), new(20, 52), new(20, 40)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(24, 28, 16, 6, Palette.Ink),
    ];

    /// <summary>
    /// The second blade and guard mirror the first with x replaced by 64 - x, so the blades cross
    /// at 32, 32. The guards follow the blades in order to lie across them.
    /// </summary>
    private static SpriteShape[] Swords() =>
    [
        SpriteShape.Line(Palette.Bone, 7, new(12, 12), new(50, 50)),
        SpriteShape.Line(Palette.Bone, 7, new(52, 12), new(14, 50)),
        SpriteShape.Line(Palette.GoldDark, 6, new(40, 52), new(54, 38)),
        SpriteShape.Line(Palette.GoldDark, 6, new(24, 52), new(10, 38)),
    ];

    /// <summary>
    /// The lid overlaps the box by 4 units, from y 26 to 30, and the clasp comes last because it
    /// spans that seam.
    /// </summary>
    private static SpriteShape[] Chest() =>
    [
        SpriteShape.Rect(8, 26, 48, 30, Palette.GoldDark, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(8, 12, 48, 18, Palette.Gold, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(27, 24, 10, 12, Palette.Bone, 2).Outlined(Palette.Ink, 2),
    ];

    private static SpriteShape[] Gear()
    {
        var shapes = new List<SpriteShape>();
        // Eight steps of 45 degrees place the teeth evenly on a circle of radius 22 around 32, 32:
        // i = 0 gives 54, 32 and i = 2 gives 32, 54. With a radius of 7 they reach 29 from the
        // centre and so stay within the icon.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var (x, y) = (32 + MathF.Cos(angle) * 22, 32 + MathF.Sin(angle) * 22);
            shapes.Add(SpriteShape.Circle(x, y, 7, Palette.Bone));
        }
        // Added after the teeth so that the disc covers their inner halves and leaves only the
        // outer bumps; the dark hub must in turn follow the disc.
        shapes.Add(SpriteShape.Circle(32, 32, 20, Palette.Bone).Outlined(Palette.Ink, 3));
        shapes.Add(SpriteShape.Circle(32, 32, 8, Palette.Ink));
        return [.. shapes];
    }

    /// <summary>
    /// Uses its own canvas of 256 by 192. The beam and posts follow the dark opening and overlap
    /// its edges, and the gold comes last so that it lies in front of the entrance.
    /// </summary>
    private static SpriteShape[] Mine() =>
    [
        SpriteShape.Polygon(Palette.Slate, new(8, 184), new(60, 40), new(128, 8), new(196, 40), new(248, 184)).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(76, 92, 104, 92, Palette.Ink, 40),
        SpriteShape.Rect(70, 84, 116, 16, Palette.GoldDark, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(70, 84, 16, 100, Palette.GoldDark, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(170, 84, 16, 100, Palette.GoldDark, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(110, 160, 14, Palette.Gold).Outlined(Palette.GoldDark, 3),
        SpriteShape.Circle(140, 168, 12, Palette.Gold).Outlined(Palette.GoldDark, 3),
        SpriteShape.Circle(126, 144, 10, Palette.Gold).Outlined(Palette.GoldDark, 3),
    ];

    private static SpriteShape[] Sword() =>
    [
        SpriteShape.Polygon(Palette.Bone, new(30, 10), new(34, 10), new(36, 42), new(28, 42)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(20, 42, 24, 5, Palette.GoldDark),
        SpriteShape.Rect(29, 47, 6, 10, Palette.GoldDark),
    ];

    private static SpriteShape[] Crown() =>
    [
        SpriteShape.Polygon(Palette.Gold, new(12, 48), new(12, 20), new(22, 32), new(32, 14), new(42, 32), new(52, 20), new(52, 48)).Outlined(Palette.Ink, 3),
    ];

    /// <summary>
    /// The boot's toe points right, so the two white streaks on its left read as speed trailing
    /// behind it.
    /// </summary>
    private static SpriteShape[] Boot() =>
    [
        SpriteShape.Polygon(Palette.Bone, new(22, 12), new(36, 12), new(36, 38), new(52, 42), new(52, 52), new(16, 52), new(20, 36)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.White, 3, new(6, 24), new(16, 24)),
        SpriteShape.Line(Palette.White, 3, new(4, 34), new(14, 34)),
    ];

    /// <summary>
    /// The parameter is not a canvas row: the arrow's centre is 32 + (y - 14) / 2. Thus 14 centres
    /// it at 32, while 6 and 22 give 28 and 36, the overlapping pair of talent_2003.
    /// </summary>
    private static SpriteShape[] Arrow(float y) =>
    [
        SpriteShape.Line(Palette.Bone, 5, new(10, 32 + (y - 14) * 0.5f), new(44, 32 + (y - 14) * 0.5f)),
        SpriteShape.Polygon(Palette.Bone, new(40, 22 + (y - 14) * 0.5f), new(54, 32 + (y - 14) * 0.5f), new(40, 42 + (y - 14) * 0.5f)).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// Shared by two talents, which add a dot or a cross centred on 32, 30; moving the shield means
    /// moving both marks.
    /// </summary>
    private static SpriteShape[] Shield() =>
    [
        SpriteShape.Polygon(Palette.Bone, new(14, 12), new(50, 12), new(50, 30), new(32, 54), new(14, 30)).Outlined(Palette.Ink, 3),
    ];

    /// <summary>
    /// The dark quill follows the vane and extends past its lower end to 12, 54.
    /// </summary>
    private static SpriteShape[] Feather() =>
    [
        SpriteShape.Polygon(Palette.White, new(46, 8), new(54, 16), new(24, 50), new(14, 50), new(14, 40)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(12, 54), new(46, 14)),
    ];
}
