/*
 * Builds the recipes for the event characters and the bonus chest on a 96-unit canvas centred on x
 * = 48. All() names them and calls a method for each, with Chest() giving both states from a flag.
 * Most figures are fixed lists running back to front, while Wheel() computes its sectors with
 * Rim(). Face() supplies the head of the angel and the merchant; the devil has his own.
 */
using System.Numerics;

namespace Glimmora.Content.Art;

/// <summary>
/// The event characters, each with its own outline so they read apart from monsters: the angel with wings and a
/// halo, the horned devil, the lucky wheel on its stand, the merchant with his sack, and the bonus chest shut and
/// burst open.
/// </summary>
public static class NpcSprites
{
    private const int Size = 96;


    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("npc_angel", Size, Size, Angel()),
        new("npc_devil", Size, Size, Devil()),
        new("npc_lucky_wheel", Size, Size, Wheel()),
        new("npc_merchant", Size, Size, Merchant()),
        new("npc_bonus_chest", Size, Size, Chest(open: false)),
        new("npc_bonus_chest_open", Size, Size, Chest(open: true)),
    ];

    /// <summary>
    /// Only the height varies; the head stays at x = 48 with radius 14. Callers add it after the
    /// robe, so that it covers the peak.
    /// </summary>
    private static SpriteShape[] Face(float y) =>
    [
        SpriteShape.Circle(48, y, 14, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, y + 1, 2.5f, Palette.Ink),
        SpriteShape.Circle(53, y + 1, 2.5f, Palette.Ink),
    ];

    /// <summary>
    /// The face at y = 32 reaches up to 18 and the halo's lower edge is at 15. That gap of three
    /// units keeps the halo floating, so move the two together.
    /// </summary>
    private static SpriteShape[] Angel() =>
    [
        SpriteShape.Polygon(Palette.White, new(40, 44), new(4, 30), new(12, 60), new(38, 66)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(56, 44), new(92, 30), new(84, 60), new(58, 66)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(48, 36), new(72, 94), new(24, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Gold, 4, new(36, 70), new(60, 70)),
        .. Face(32),
        SpriteShape.Ellipse(48, 10, 16, 5, Palette.Gold).Outlined(Palette.GoldDark, 2),
    ];

    /// <summary>
    /// The tail starts at (66, 86), inside the robe, and is listed first so that the robe hides its
    /// root. The horns follow the head and overlap its edge.
    /// </summary>
    private static SpriteShape[] Devil() =>
    [
        SpriteShape.Line(Palette.Ruby, 4, new(66, 86), new(84, 72), new(88, 58)),
        SpriteShape.Polygon(Palette.Ink, new(84, 52), new(92, 60), new(82, 62)),
        SpriteShape.Polygon(Palette.Ruby, new(48, 38), new(74, 94), new(22, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 34, 16, Palette.Ruby).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Bone, new(36, 24), new(26, 4), new(42, 18)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(60, 24), new(70, 4), new(54, 18)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(42, 33, 3, Palette.Gold),
        SpriteShape.Circle(54, 33, 3, Palette.Gold),
        SpriteShape.Polygon(Palette.Ink, new(40, 40), new(56, 40), new(48, 46)),
    ];

    /// <summary>
    /// Starts from a list because the sectors are added in a loop, then copies it to an array. The
    /// centre (48, 40) is repeated in the disc, the sectors, the hub and Rim, and must change in
    /// all of them.
    /// </summary>
    private static SpriteShape[] Wheel()
    {
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Polygon(Palette.BarkDark, new(44, 60), new(52, 60), new(66, 94), new(30, 94)).Outlined(Palette.Ink, 3),
            SpriteShape.Circle(48, 40, 36, Palette.Amethyst).Outlined(Palette.Ink, 4),
        };
        // Steps over every second one of six 60-degree sectors: 0, 2 and 4 are painted gold, and
        // the amethyst disc shows through as the others.
        for (var i = 0; i < 6; i += 2)
        {
            var a = i * MathF.PI / 3f;
            var b = a + MathF.PI / 3f;
            // A sector is a plain triangle with a straight outer edge. The first has its corners
            // at the centre, (81, 40) and about (64.5, 68.6).
            shapes.Add(SpriteShape.Polygon(Palette.Gold, new(48, 40), Rim(a), Rim(b)));
        }
        // The hub follows the sectors to cover the point where they meet, and the pointer comes
        // last because it overlaps the disc's top edge.
        shapes.Add(SpriteShape.Circle(48, 40, 7, Palette.Bone).Outlined(Palette.Ink, 2));
        shapes.Add(SpriteShape.Polygon(Palette.Ruby, new(40, 0), new(56, 0), new(48, 12)).Outlined(Palette.Ink, 2));
        return [.. shapes];
    }

    /// <summary>
    /// Radius 33 stays inside the disc's 36, leaving a border. As y grows downwards, larger angles
    /// run clockwise on screen.
    /// </summary>
    private static Vector2 Rim(float angle) => new(48 + 33 * MathF.Cos(angle), 40 + 33 * MathF.Sin(angle));

    /// <summary>
    /// The sack is first so that the robe can cover its left side, while the coin on it lies clear
    /// of the robe. The hat's crown ends at y = 16, two units into the brim, so no gap shows.
    /// </summary>
    private static SpriteShape[] Merchant() =>
    [
        SpriteShape.Circle(70, 56, 22, Palette.Sack).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Bark, new(44, 38), new(68, 94), new(20, 94)).Outlined(Palette.Ink, 3),
        .. Face(34),
        SpriteShape.Rect(26, 14, 36, 8, Palette.BarkDark, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(34, 2, 20, 14, Palette.BarkDark, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(70, 56, 6, Palette.Gold).Outlined(Palette.GoldDark, 2),
    ];

    /// <summary>
    /// Both states span x 10 to 86 and end at y = 92, so swapping them keeps the chest in place.
    /// When open, the box follows the gold heap and hides its lower half, and the loose coins come
    /// last to lie over the rim.
    /// </summary>
    private static SpriteShape[] Chest(bool open) => open
        ?
        [
            SpriteShape.Rect(10, 12, 76, 22, Palette.Bark, 6).Outlined(Palette.Ink, 3),
            SpriteShape.Ellipse(48, 44, 34, 10, Palette.Gold),
            SpriteShape.Rect(10, 44, 76, 48, Palette.Bark, 6).Outlined(Palette.Ink, 3),
            SpriteShape.Rect(10, 58, 76, 8, Palette.Gold),
            SpriteShape.Circle(30, 38, 6, Palette.Gold).Outlined(Palette.GoldDark, 2),
            SpriteShape.Circle(64, 36, 7, Palette.Gold).Outlined(Palette.GoldDark, 2),
        ]
        :
        [
            SpriteShape.Rect(10, 30, 76, 62, Palette.Bark, 8).Outlined(Palette.Ink, 3),
            SpriteShape.Rect(10, 46, 76, 8, Palette.Gold),
            SpriteShape.Rect(22, 30, 8, 62, Palette.GoldDark),
            SpriteShape.Rect(66, 30, 8, 62, Palette.GoldDark),
            SpriteShape.Rect(40, 44, 16, 20, Palette.Gold, 3).Outlined(Palette.Ink, 2),
            SpriteShape.Circle(48, 54, 3, Palette.Ink),
        ];
}
