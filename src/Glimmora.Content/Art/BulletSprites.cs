using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>Shots: glowing orbs in each school's colour, an arrow and a bolt, and the bullet shadow.</summary>
public static class BulletSprites
{
    private const int Size = 32;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        Orb("bullet_fire", Palette.Fire),
        Orb("bullet_water", Palette.Energy),
        Orb("bullet_earth", Palette.Emerald),
        Orb("bullet_red", Palette.Ruby),
        Orb("bullet_purple", Palette.Amethyst),
        Orb("bullet_white", Palette.White),
        new("bullet_arrow", Size, Size,
            SpriteShape.Line(Palette.GoldDark, 3, new(4, 16), new(24, 16)),
            SpriteShape.Polygon(Palette.Slate, new(30, 16), new(20, 9), new(20, 23)).Outlined(Palette.Ink, 1.5f)),
        new("bullet_bolt", Size, Size, Figures.Bolt(Size, Palette.Gold)),
        new("bullet_shadow", Size, 16, SpriteShape.Ellipse(16, 8, 15, 7, Palette.Shade)),
    ];

    private static SpriteRecipe Orb(string name, Color color) => new(name, Size, Size,
        SpriteShape.Circle(16, 16, 15, color with { A = 0.35f }),
        SpriteShape.Circle(16, 16, 10, color).Outlined(Palette.White with { A = 0.8f }, 2),
        SpriteShape.Circle(13, 13, 3, Palette.Shine));
}
