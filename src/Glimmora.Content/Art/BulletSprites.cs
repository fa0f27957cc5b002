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

    private static readonly Color Wood = Color.Parse("#8A5A2BFF");
    private static readonly Color Stone = Color.Parse("#8C8173FF");
    private static readonly Color Iron = Color.Parse("#2D3038FF");
    private static readonly Color Leaf = Color.Parse("#7BD23CFF");
    private static readonly Color Laser = Color.Parse("#FF3FD2FF");
    private static readonly Color Yolk = Color.Parse("#FFE066FF");

    public static IEnumerable<SpriteRecipe> All() =>
    [
        Shot("bullet_fire", Palette.Fire, SpriteShape.Circle(C, C, 10, Palette.Fire), SpriteShape.Circle(C, C, 5, Yolk)),
        Shot("bullet_arrow", Palette.Bone, SpriteShape.Polygon(Palette.Bone, new(C, 3), new(C + 7, C), new(C, Size - 3), new(C - 7, C))),
        Shot("bullet_golem", Stone, Rock(C, 11, Stone)),
        Shot("bullet_plant", Leaf, Figures.Star(C, C, 13, Leaf), SpriteShape.Circle(C, C, 4, Palette.Emerald)),
        Shot("bullet_dragon", Palette.Ruby, SpriteShape.Circle(C, C, 13, Palette.Ruby), SpriteShape.Circle(C, C, 8, Palette.Fire), SpriteShape.Circle(C, C, 4, Yolk)),
        Shot("bullet_stump", Wood, SpriteShape.Circle(C, C, 11, Wood), SpriteShape.Circle(C, C, 6, Palette.GoldDark), SpriteShape.Circle(C, C, 2, Wood)),
        Shot("bullet_bomb", Palette.White, SpriteShape.Circle(C, C + 2, 10, Palette.White), SpriteShape.Line(Palette.Ink, 2, new(C + 4, C - 6), new(C + 8, 5)),
            SpriteShape.Circle(C + 9, 4, 3, Palette.Fire)),
        Shot("bullet_water", Palette.Energy, SpriteShape.Polygon(Palette.Energy, new(C, 3), new(C + 9, C + 2), new(C + 6, Size - 5), new(C - 6, Size - 5), new(C - 9, C + 2)),
            SpriteShape.Circle(C, C + 4, 4, Palette.Sapphire)),
        Shot("bullet_earth", Palette.Emerald, Figures.Gem(Size, Palette.Emerald)),
        Shot("bullet_laser", Laser, SpriteShape.Circle(C, C, 7, Laser), SpriteShape.Circle(C, C, 3, Palette.White)),
        Shot("bullet_cannon", Palette.Slate, SpriteShape.Circle(C, C, 11, Iron)),
        Shot("bullet_electric", Palette.Sapphire, SpriteShape.Circle(C, C, 11, Palette.Sapphire), SpriteShape.Circle(C, C, 6, Palette.White), Figures.Bolt(Size, Yolk)),
        Shot("bullet_falldown", Palette.Gold, Figures.Star(C, C, 13, Palette.Gold), SpriteShape.Circle(C, C, 4, Palette.Fire)),
        Shot("bullet_pebble", Stone, Rock(C, 7, Stone)),
        Shot("bullet_bone", Palette.Bone, Bone()),
        Shot("bullet_orb", Palette.Amethyst, SpriteShape.Circle(C, C, 11, Palette.Amethyst), SpriteShape.Circle(C, C, 5, Palette.Panel)),
        new("bullet_spark", Size, Size, SpriteShape.Circle(C, C, 15, Palette.White with { A = 0.4f }), SpriteShape.Circle(C, C, 9, Palette.White)),
        new("bullet_puff", Size, Size, SpriteShape.Circle(C, C, 14, Palette.White with { A = 0.5f }), SpriteShape.Circle(C - 3, C - 3, 8, Palette.White with { A = 0.7f })),
        new("bullet_shadow", Size, Size, SpriteShape.Circle(C, C, 14, Palette.Shade)),
    ];

    /// <summary>A halo of the family colour, the body figures edged in ink, and a glint.</summary>
    private static SpriteRecipe Shot(string name, Color halo, params SpriteShape[] body) => new(name, Size, Size,
        [
            SpriteShape.Circle(C, C, 15, halo with { A = 0.35f }),
            .. body.Select((shape, i) => i == 0 ? shape.Outlined(Palette.Ink, 2) : shape),
            SpriteShape.Circle(C - 4, C - 4, 2.5f, Palette.Shine),
        ]);

    /// <summary>An uneven eight-sided stone.</summary>
    private static SpriteShape Rock(float c, float r, Color fill) => SpriteShape.Polygon(fill,
        [.. Enumerable.Range(0, 8).Select(i => new Vector2(c + MathF.Cos(i * MathF.PI / 4f) * r * (i % 3 == 0 ? 1f : 0.8f), c + MathF.Sin(i * MathF.PI / 4f) * r * (i % 2 == 0 ? 0.9f : 1f)))]);

    private static SpriteShape Bone() => SpriteShape.Polygon(Palette.Bone,
        new(6, 9), new(10, 5), new(13, 9), new(23, 19), new(27, 18), new(28, 23), new(23, 27), new(19, 23), new(9, 13), new(5, 13));
}
