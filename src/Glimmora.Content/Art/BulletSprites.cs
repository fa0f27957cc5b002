using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// Shots, one look per bullet family: each a bright body with a dark edge over a soft halo of its colour, so it
/// reads on the pale ice floors as well as on the dark caves; plus the trail spark, the hit puff and the shadow.
/// </summary>
public static class BulletSprites
{
    private const int Size = 32;
    private const float C = Size / 2f;


    public static IEnumerable<SpriteRecipe> All() =>
    [
        Shot("bullet_fire", Palette.Fire, SpriteShape.Circle(C, C, 10, Palette.Ember), SpriteShape.Circle(C, C, 5, Palette.Yolk)),
        Shot("bullet_arrow", Palette.Crimson, Palette.Ink, 3f, SpriteShape.Polygon(Palette.Crimson, new(C, 3), new(C + 7, C), new(C, Size - 3), new(C - 7, C)),
            SpriteShape.Line(Palette.Bone, 2, new(C, 8), new(C, Size - 8))),
        Shot("bullet_golem", Palette.Stone, Palette.Ink, 2f, Rock(C, 12, Palette.Sandstone), Rock(C + 1, 6, Palette.Stone)),
        Shot("bullet_plant", Palette.Leaf, Figures.Star(C, C, 13, Palette.Leaf), SpriteShape.Circle(C, C, 4, Palette.Emerald)),
        Shot("bullet_dragon", Palette.Ruby, SpriteShape.Circle(C, C, 13, Palette.Ruby), SpriteShape.Circle(C, C, 8, Palette.Fire), SpriteShape.Circle(C, C, 4, Palette.Yolk)),
        Shot("bullet_stump", Palette.Bark, SpriteShape.Circle(C, C, 11, Palette.Bark), SpriteShape.Circle(C, C, 7, Palette.Sap), SpriteShape.Circle(C, C, 3, Palette.Bark)),
        Shot("bullet_bomb", Palette.White, Palette.Ink, 3.5f, SpriteShape.Circle(C, C + 2, 10, Palette.White), SpriteShape.Line(Palette.Ink, 2, new(C + 4, C - 6), new(C + 8, 5)),
            SpriteShape.Circle(C + 9, 4, 3, Palette.Fire)),
        Shot("bullet_water", Palette.Energy, SpriteShape.Polygon(Palette.Energy, new(C, 3), new(C + 9, C + 2), new(C + 6, Size - 5), new(C - 6, Size - 5), new(C - 9, C + 2)),
            SpriteShape.Circle(C, C + 4, 4, Palette.Sapphire)),
        Shot("bullet_earth", Palette.Emerald, Figures.Gem(Size, Palette.Emerald)),
        Shot("bullet_laser", Palette.Magenta, SpriteShape.Circle(C, C, 7, Palette.Magenta), SpriteShape.Circle(C, C, 3, Palette.White)),
        Shot("bullet_cannon", Palette.Slate, Palette.Panel, 2.5f, SpriteShape.Circle(C, C, 11, Palette.Iron)),
        Shot("bullet_electric", Palette.Sapphire, SpriteShape.Circle(C, C, 11, Palette.Sapphire), SpriteShape.Circle(C, C, 6, Palette.White), Figures.Bolt(Size, Palette.Yolk)),
        Shot("bullet_falldown", Palette.Gold, Figures.Star(C, C, 13, Palette.Ruby), SpriteShape.Circle(C, C, 5, Palette.Yolk)),
        Shot("bullet_pebble", Palette.Stone, Palette.Ink, 2f, Rock(C, 9, Palette.Sandstone), SpriteShape.Circle(C + 1, C + 1, 4, Palette.Stone)),
        Shot("bullet_bone", Palette.Bone, Palette.Ink, 2.5f, Bone()),
        Shot("bullet_orb", Palette.Amethyst, SpriteShape.Circle(C, C, 11, Palette.Amethyst), SpriteShape.Circle(C, C, 5, Palette.Panel)),
        new("bullet_spark", Size, Size, SpriteShape.Circle(C, C, 15, Palette.White with { A = 0.4f }), SpriteShape.Circle(C, C, 9, Palette.White)),
        new("bullet_puff", Size, Size, SpriteShape.Circle(C, C, 14, Palette.White with { A = 0.5f }), SpriteShape.Circle(C - 3, C - 3, 8, Palette.White with { A = 0.7f })),
        new("bullet_shadow", Size, Size, SpriteShape.Circle(C, C, 14, Palette.Shade)),
    ];

    /// <summary>
    /// A halo of the family colour around a pale rim, the body figures edged in ink, and a glint: the rim reads on
    /// dark floors, the ink edge on pale ones.
    /// </summary>
    private static SpriteRecipe Shot(string name, Color halo, params SpriteShape[] body) => Shot(name, halo, Palette.Ink, 2f, body);

    /// <summary>The same with its own edge: thicker for pale bodies on pale floors, light for dark ones.</summary>
    private static SpriteRecipe Shot(string name, Color halo, Color edge, float width, params SpriteShape[] body) => new(name, Size, Size,
        [
            SpriteShape.Circle(C, C, 15.5f, halo with { A = 0.45f }),
            SpriteShape.Circle(C, C, 13, Color.Lerp(halo, Palette.White, 0.6f) with { A = 0.45f }),
            .. body.Select((shape, i) => i == 0 ? shape.Outlined(edge, width) : shape),
            SpriteShape.Circle(C - 4, C - 4, 2.5f, Palette.Shine),
        ]);

    /// <summary>An uneven eight-sided stone.</summary>
    private static SpriteShape Rock(float c, float r, Color fill) => SpriteShape.Polygon(fill,
        [.. Enumerable.Range(0, 8).Select(i => new Vector2(c + MathF.Cos(i * MathF.PI / 4f) * r * (i % 3 == 0 ? 1f : 0.8f), c + MathF.Sin(i * MathF.PI / 4f) * r * (i % 2 == 0 ? 0.9f : 1f)))]);

    private static SpriteShape Bone() => SpriteShape.Polygon(Palette.Bone,
        new(4, 9), new(9, 3), new(14, 8), new(24, 17), new(29, 18), new(28, 25), new(22, 29), new(17, 24), new(8, 15), new(3, 14));
}
