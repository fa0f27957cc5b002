using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The hero in each robe, and the shadow under characters. Bodies reach down to
/// the bottom edge of their sprite; sprites are drawn centred on their object, so a skin lifts its sprite by half
/// its height to stand on the floor.
/// </summary>
public static class CharacterSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        Hero("hero", Palette.Sapphire),
        Hero("hero_fire", Palette.Fire),
        Hero("hero_water", Palette.Energy),
        Hero("hero_earth", Palette.Emerald),
        new("character_shadow", 64, 32, SpriteShape.Ellipse(32, 16, 30, 14, Palette.Shade)),
    ];

    private static SpriteRecipe Hero(string name, Color robe) => new(name, Size, Size,
        SpriteShape.Polygon(robe, new(48, 34), new(74, 92), new(22, 92)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 34, 14, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(robe, new(48, 2), new(66, 28), new(30, 28)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 36, 2.5f, Palette.Ink),
        SpriteShape.Circle(53, 36, 2.5f, Palette.Ink),
        SpriteShape.Line(Palette.GoldDark, 4, new(78, 40), new(78, 90)),
        SpriteShape.Circle(78, 38, 6, Palette.Energy).Outlined(Palette.Ink, 2));
}
