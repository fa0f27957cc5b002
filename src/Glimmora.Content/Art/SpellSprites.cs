using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// What the hero's abilities leave in the room: the four mines as flat discs seen from above, each in its kind's
/// colour with its own sign (frag grey with a cross of spikes, fire orange with a flame, freezing white-blue with a
/// snowflake, poison green with a drop), and the mandrake the ultimate calls, a root with leaves and a face.
/// </summary>
public static class SpellSprites
{
    private const int Size = 64;

    public const string FragMine = "mine_frag";
    public const string FireMine = "mine_fire";
    public const string FreezeMine = "mine_freeze";
    public const string PoisonMine = "mine_poison";
    public const string Mandrake = "mandrake";


    public static IEnumerable<SpriteRecipe> All() =>
    [
        Mine(FragMine, Palette.Gunmetal, [.. Spikes(Palette.Ink)]),
        Mine(FireMine, Palette.Fire, SpriteShape.Polygon(Palette.Gold, new(32, 16), new(42, 34), new(32, 46), new(22, 34))),
        Mine(FreezeMine, Palette.Rime, SpriteShape.Line(Palette.Sapphire, 4, new(32, 16), new(32, 48)), SpriteShape.Line(Palette.Sapphire, 4, new(18, 24), new(46, 40)),
            SpriteShape.Line(Palette.Sapphire, 4, new(18, 40), new(46, 24))),
        Mine(PoisonMine, Palette.Emerald, SpriteShape.Polygon(Palette.Poison, new(32, 16), new(42, 36), new(32, 46), new(22, 36)), SpriteShape.Circle(32, 37, 9, Palette.Poison)),
        new(Mandrake, 96, 96,
        [
            SpriteShape.Polygon(Palette.Clover, new(48, 30), new(26, 4), new(40, 28)).Outlined(Palette.Ink, 2),
            SpriteShape.Polygon(Palette.Clover, new(48, 30), new(70, 4), new(56, 28)).Outlined(Palette.Ink, 2),
            SpriteShape.Polygon(Palette.Clover, new(48, 30), new(48, 0), new(54, 26)).Outlined(Palette.Ink, 2),
            SpriteShape.Ellipse(48, 58, 24, 30, Palette.Root).Outlined(Palette.Ink, 3),
            SpriteShape.Line(Palette.Root, 5, new(30, 80), new(20, 94)),
            SpriteShape.Line(Palette.Root, 5, new(66, 80), new(76, 94)),
            SpriteShape.Circle(40, 52, 4, Palette.Ink),
            SpriteShape.Circle(56, 52, 4, Palette.Ink),
            SpriteShape.Ellipse(48, 68, 7, 5, Palette.Ink),
        ]),
    ];

    private static SpriteRecipe Mine(string name, Color body, params SpriteShape[] sign) =>
        new(name, Size, Size, [SpriteShape.Circle(32, 32, 29, Palette.Ink), SpriteShape.Circle(32, 32, 25, body).Outlined(Palette.Ink, 2), SpriteShape.Circle(32, 32, 18, body with { A = 0.7f }).Outlined(Palette.Shine, 2), .. sign]);

    private static IEnumerable<SpriteShape> Spikes(Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            yield return SpriteShape.Line(color, 4, new Vector2(32, 32) + direction * 8f, new Vector2(32, 32) + direction * 20f);
        }
        yield return SpriteShape.Circle(32, 32, 7, color);
    }
}
