/*
 * Describes the ability icons as lists of vector shapes on a 64 by 64 canvas; nothing is
 * rasterised here. All passes a name, a family colour and a sign to Icon, which puts the round
 * badge first and the sign after it, so the sign lies on top. Small helpers build the recurring
 * parts of signs in canvas coordinates, with y growing downwards. Hearts come from Figures at the
 * origin and go through Moved, which shifts polygons and ellipses and returns other kinds of shape
 * unchanged.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The icon of every ability, "UI/Abilities/{kind}": a round badge coloured by the ability's family (shots blue,
/// mines red, orbs violet, attack orange, life green, crits gold, walking teal) with a white sign of what it does.
/// </summary>
public static class AbilitySprites
{
    public const string Prefix = "UI/Abilities/";
    /// <summary>
    /// The coordinates in the signs and helpers are plain numbers for a 64 unit square centred on
    /// 32, so changing this value alone resizes the canvas without scaling the drawings.
    /// </summary>
    private const int Size = 64;

    private static readonly Color Shots = Palette.Sapphire;
    /// <summary>
    /// Bloodthirst uses this colour too, so a change here reaches beyond the mines.
    /// </summary>
    private static readonly Color Mines = Palette.Ruby;
    private static readonly Color Orbs = Palette.Amethyst;
    private static readonly Color Attack = Palette.Fire;
    private static readonly Color Life = Palette.Emerald;
    private static readonly Color Crits = Palette.GoldDark;
    /// <summary>
    /// The helpers draw with this colour directly, so changing it recolours arrows, pluses, rings,
    /// chevrons and bolts together.
    /// </summary>
    private static readonly Color Sign = Palette.White;

    /// <summary>The icon of each ability kind by its name, as the abilities' content names them.</summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        Icon("Multishot", Shots, [.. Arrow(24, 50, 24, 14), .. Arrow(40, 50, 40, 14)]),
        Icon("Ricochet", Shots, SpriteShape.Line(Sign, 6, new(12, 48), new(24, 16), new(38, 44), new(52, 14))),
        Icon("FrontArrowPlusOne", Shots, [.. Arrow(26, 52, 26, 12), .. Plus(46, 22, 9)]),
        Icon("PiercingShot", Shots, [SpriteShape.Rect(12, 28, 40, 8, Palette.Ink), .. Arrow(32, 54, 32, 10)]),
        Icon("BouncyWall", Shots, SpriteShape.Rect(10, 10, 8, 44, Sign, 3), SpriteShape.Line(Sign, 5, new(50, 14), new(22, 32), new(50, 50))),
        Icon("DiagonalArrowsPlusOne", Shots, [.. Arrow(32, 48, 14, 16), .. Arrow(32, 48, 50, 16)]),
        Icon("SideArrowsPlusOne", Shots, [.. Arrow(30, 32, 8, 32), .. Arrow(34, 32, 56, 32)]),
        Icon("BackArrowsPlusOne", Shots, [.. Arrow(32, 12, 32, 52), .. Plus(48, 18, 8)]),
        Icon("FragMine", Mines, Mine(Sign)),
        Icon("PoisonMine", Mines, [.. Mine(Palette.Emerald), .. Plus(32, 32, 7)]),
        Icon("FreezingMine", Mines, Snowflake()),
        Icon("FireMine", Mines, [.. Mine(Palette.Fire), Flame(32, 34, 10)]),
        Icon("MagicBulletsCirclePlusOne", Orbs, [Ring(32, 32, 18), SpriteShape.Circle(32, 14, 7, Sign)]),
        Icon("MagicBulletsBoost", Orbs, [Ring(32, 32, 18), Figures.Star(32, 32, 11, Sign)]),
        Icon("MagicBulletsRadiusBoost", Orbs, [Ring(32, 32, 22), Ring(32, 32, 11)]),
        Icon("DeathBomb", Attack, SpriteShape.Circle(30, 36, 15, Palette.Ink), SpriteShape.Line(Sign, 4, new(38, 24), new(46, 14)), Figures.Star(48, 12, 6, Palette.Gold)),
        Icon("AttackBoostMajor", Attack, Chevron(38), Chevron(24)),
        Icon("AttackBoostMinor", Attack, Chevron(32)),
        Icon("AttackSpeedBoostMajor", Attack, Bolt(18), Bolt(34)),
        Icon("AttackSpeedBoostMinor", Attack, Bolt(26)),
        Icon("HpBoost", Life, [.. Figures.Heart(40, Sign).Select(shape => Moved(shape, 6, 12)), .. Plus(50, 16, 8)]),
        Icon("StrongHeart", Life, [.. Figures.Heart(48, Sign).Select(shape => Moved(shape, 8, 8)), SpriteShape.Rect(27, 26, 10, 14, Palette.Emerald, 2)]),
        Icon("HealMinor", Life, Plus(32, 32, 16)),
        Icon("Bloodthirst", Mines, SpriteShape.Polygon(Sign, new(32, 10), new(46, 36), new(32, 54), new(18, 36)), SpriteShape.Circle(32, 38, 13, Sign)),
        Icon("CritMasterMajor", Crits, Figures.Star(32, 34, 22, Sign)),
        Icon("CritMasterMinor", Crits, Figures.Star(32, 34, 13, Sign)),
        Icon("Headshot", Crits, Ring(32, 32, 17), SpriteShape.Line(Sign, 4, new(32, 8), new(32, 56)), SpriteShape.Line(Sign, 4, new(8, 32), new(56, 32))),
        Icon("Smart", Palette.Teal, SpriteShape.Circle(32, 26, 14, Sign), SpriteShape.Rect(25, 38, 14, 12, Sign, 3), SpriteShape.Rect(27, 51, 10, 4, Palette.Ink)),
        Icon("ExtraLife", Life, [.. Figures.Heart(30, Sign).Select(shape => Moved(shape, 6, 18)), .. Figures.Heart(30, Sign).Select(shape => Moved(shape, 28, 18))]),
        Icon("WallWalk", Palette.Teal, [SpriteShape.Rect(26, 10, 12, 44, Palette.Ink with { A = 0.6f }, 3), .. Arrow(10, 32, 54, 32)]),
        Icon("WaterWalk", Palette.Teal, SpriteShape.Line(Sign, 5, new(10, 26), new(20, 20), new(32, 26), new(44, 20), new(54, 26)),
            SpriteShape.Line(Sign, 5, new(10, 42), new(20, 36), new(32, 42), new(44, 36), new(54, 42))),
    ];

    /// <summary>
    /// The badge has radius 30 around (32, 32) and so spans 2 to 62, leaving room at the canvas
    /// edge for its outline. It must stay first in the list, or it would cover the sign.
    /// </summary>
    private static SpriteRecipe Icon(string kind, Color family, params SpriteShape[] sign) =>
        new(Prefix + kind, Size, Size, [SpriteShape.Circle(32, 32, 30, family).Outlined(Palette.Ink, 3), .. sign]);

    /// <summary>
    /// The start and tip must differ, since a zero-length direction can't be normalised, and should
    /// lie more than 12 units apart so that the shaft doesn't run backwards from the head.
    /// </summary>
    private static SpriteShape[] Arrow(float fromX, float fromY, float toX, float toY)
    {
        var direction = Vector2.Normalize(new Vector2(toX - fromX, toY - fromY));
        // The direction turned by a quarter, used to spread the head to both sides of the shaft.
        var side = new Vector2(-direction.Y, direction.X);
        var tip = new Vector2(toX, toY);
        // The shaft stops at the base of the head, 12 units short of the tip. Arrow(24, 50, 24,
        // 14) points up: its base is (24, 26) and the head's corners are (32, 26) and (16, 26).
        var back = tip - direction * 12f;
        return
        [
            SpriteShape.Line(Sign, 5, new(fromX, fromY), back),
            SpriteShape.Polygon(Sign, tip, back + side * 8f, back - side * 8f),
        ];
    }

    /// <summary>
    /// Two crossed bars, each a third as thick as it is long. With half = 16 they are 32 long and
    /// about 10.7 thick, centred on (x, y).
    /// </summary>
    private static SpriteShape[] Plus(float x, float y, float half) =>
    [
        SpriteShape.Rect(x - half, y - half / 3f, half * 2f, half * 2f / 3f, Sign, 1),
        SpriteShape.Rect(x - half / 3f, y - half, half * 2f / 3f, half * 2f, Sign, 1),
    ];

    /// <summary>
    /// The diagonal spikes end at 17 and 47 so that they reach about 21 units from the centre,
    /// close to the 22 of the straight ones. The core comes last to hide the crossing; its radius
    /// of 13 is also the room for a sign placed on it, such as the plus or the flame.
    /// </summary>
    private static SpriteShape[] Mine(Color core) =>
    [
        SpriteShape.Line(Sign, 4, new(32, 10), new(32, 54)),
        SpriteShape.Line(Sign, 4, new(10, 32), new(54, 32)),
        SpriteShape.Line(Sign, 4, new(17, 17), new(47, 47)),
        SpriteShape.Line(Sign, 4, new(47, 17), new(17, 47)),
        SpriteShape.Circle(32, 32, 13, core).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// Three lines through (32, 32), each about 48 long and about 60 degrees apart, make the six
    /// arms; the circle covers their crossing.
    /// </summary>
    private static SpriteShape[] Snowflake() =>
    [
        SpriteShape.Line(Palette.Energy, 5, new(32, 8), new(32, 56)),
        SpriteShape.Line(Palette.Energy, 5, new(11, 20), new(53, 44)),
        SpriteShape.Line(Palette.Energy, 5, new(11, 44), new(53, 20)),
        SpriteShape.Circle(32, 32, 7, Sign),
    ];

    /// <summary>
    /// A four-cornered figure that rises 1.4 times the size above (x, y) but drops only one size
    /// below it. Flame(32, 34, 10) runs from y 20 to 44 and stays within the mine's core.
    /// </summary>
    private static SpriteShape Flame(float x, float y, float size) =>
        SpriteShape.Polygon(Palette.Gold, new(x, y - size * 1.4f), new(x + size, y + size * 0.4f), new(x, y + size), new(x - size, y + size * 0.4f));

    /// <summary>
    /// The fill is clear, so only the outline shows and the badge stays visible inside it.
    /// </summary>
    private static SpriteShape Ring(float x, float y, float radius) => SpriteShape.Circle(x, y, radius, Color.Clear).Outlined(Sign, 5);

    /// <summary>
    /// Spans y - 8 to y + 10. The major attack boost stacks two of them 14 units apart, twice the
    /// line's thickness, so they read as separate strokes.
    /// </summary>
    private static SpriteShape Chevron(float y) => SpriteShape.Line(Sign, 7, new(14, y + 10), new(32, y - 8), new(50, y + 10));

    /// <summary>
    /// Here x is the left edge, not the centre, and the figure is 16 wide. Bolts at 18 and 34
    /// therefore stand side by side, while a single one at 26 sits near the middle.
    /// </summary>
    private static SpriteShape Bolt(float x) =>
        SpriteShape.Polygon(Sign, new(x + 10, 8), new(x, 34), new(x + 8, 34), new(x + 4, 56), new(x + 16, 26), new(x + 8, 26));

    // A figure drawn for a square at the origin, placed at (x, y).
    private static SpriteShape Moved(SpriteShape shape, float x, float y) => shape switch
    {
        { Kind: SpriteShapeKind.Polygon } => SpriteShape.Polygon(shape.Fill, [.. shape.Points.Select(p => p + new Vector2(x, y))]),
        { Kind: SpriteShapeKind.Ellipse } => SpriteShape.Ellipse((shape.Points[0].X + shape.Points[1].X) / 2f + x, (shape.Points[0].Y + shape.Points[1].Y) / 2f + y,
            (shape.Points[1].X - shape.Points[0].X) / 2f, (shape.Points[1].Y - shape.Points[0].Y) / 2f, shape.Fill),
        _ => shape,
    };
}
