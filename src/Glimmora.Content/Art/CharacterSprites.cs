using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The hero and the creatures, each a body shape in the colour it is named after, with eyes. Bodies reach down to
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
        new("red_slime", Size, Size, Slime(Palette.Ruby)),
        new("green_slime", Size, Size, Slime(Palette.Emerald)),
        new("green_bat", Size, Size, Bat(Palette.Emerald)),
        new("purple_plant", Size, Size, Plant(Palette.Amethyst)),
        new("skull", Size, Size, Skull()),
        new("grey_golem", Size, Size, Golem(Palette.Slate)),
        new("red_golem", Size, Size, Golem(Palette.Ruby)),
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

    private static SpriteShape[] Eyes(float y, float spread) =>
    [
        SpriteShape.Circle(48 - spread, y, 7, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 + spread, y, 7, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48 - spread + 1, y + 1, 3, Palette.Ink),
        SpriteShape.Circle(48 + spread + 1, y + 1, 3, Palette.Ink),
    ];

    private static SpriteShape[] Slime(Color body) =>
    [
        SpriteShape.Rect(10, 40, 76, 54, body, 26).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(32, 54, 10, 6, Palette.Shine),
        .. Eyes(62, 14),
    ];

    private static SpriteShape[] Bat(Color body) =>
    [
        SpriteShape.Polygon(body, new(44, 44), new(4, 24), new(14, 50), new(6, 66), new(40, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(body, new(52, 44), new(92, 24), new(82, 50), new(90, 66), new(56, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 54, 20, body).Outlined(Palette.Ink, 3),
        .. Eyes(50, 8),
    ];

    private static SpriteShape[] Plant(Color head) =>
    [
        SpriteShape.Line(Palette.Emerald, 8, new(48, 94), new(48, 50)),
        SpriteShape.Ellipse(30, 80, 14, 6, Palette.Emerald),
        SpriteShape.Ellipse(66, 80, 14, 6, Palette.Emerald),
        SpriteShape.Circle(48, 40, 28, head).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 50, 14, 6, Palette.Ink),
        .. Eyes(32, 11),
    ];

    private static SpriteShape[] Skull() =>
    [
        SpriteShape.Circle(48, 48, 32, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(32, 70, 32, 22, Palette.Bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(36, 48, 9, Palette.Ink),
        SpriteShape.Circle(60, 48, 9, Palette.Ink),
        SpriteShape.Polygon(Palette.Ink, new(48, 58), new(53, 68), new(43, 68)),
    ];

    private static SpriteShape[] Golem(Color body) =>
    [
        SpriteShape.Rect(16, 30, 64, 64, body, 10).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(28, 8, 40, 30, body, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 3, new Vector2(30, 50), new Vector2(44, 62), new Vector2(38, 80)),
        SpriteShape.Circle(40, 22, 4, Palette.Gold),
        SpriteShape.Circle(56, 22, 4, Palette.Gold),
    ];
}
