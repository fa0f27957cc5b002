using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The lucky wheel: six sectors in turns of violet, blue and gold with a rim and a hub, sector i spanning the
/// directions 90 - 60 i to 150 - 60 i degrees (anticlockwise from the right), the pointer that sits over it, and
/// the pictures of its gold prizes.
/// </summary>
public static class WheelSprites
{
    public const string Wheel = "lucky_wheel";
    public const string Pointer = "lucky_wheel_pointer";
    public const string SmallGold = "lucky_wheel_coin";
    public const string LargeGold = "lucky_wheel_coins";
    public const int Sectors = 6;
    private const int Size = 512;
    private const float Centre = Size / 2f;
    private const float Radius = Size / 2f - 14f;
    private const int ArcSteps = 12;

    private static readonly Color[] Colours = [Palette.Amethyst, Palette.Sapphire, Palette.GoldDark];

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new(Wheel, Size, Size,
        [
            SpriteShape.Circle(Centre, Centre, Size / 2f - 2f, Palette.Ink),
            .. Enumerable.Range(0, Sectors).Select(Sector),
            SpriteShape.Circle(Centre, Centre, Radius, Color.Clear).Outlined(Palette.Gold, 10f),
            SpriteShape.Circle(Centre, Centre, 46f, Palette.Gold).Outlined(Palette.Ink, 6f),
        ]),
        new(Pointer, 96, 120, SpriteShape.Polygon(Palette.Ruby, new(8, 8), new(88, 8), new(48, 112)).Outlined(Palette.Ink, 5f)),
        // One coin for the small prize, a pile of three for the large: told apart at a glance on the turning wheel.
        new(SmallGold, 96, 96, Figures.Coin(48f, 48f, 26f)),
        new(LargeGold, 96, 96, [.. Figures.Coin(30f, 62f, 24f), .. Figures.Coin(66f, 62f, 24f), .. Figures.Coin(48f, 32f, 24f)]),
    ];

    // Sprite pixels run downwards, so a direction's y is taken off the centre.
    private static SpriteShape Sector(int index)
    {
        var from = (90f - 60f * index) * MathF.PI / 180f;
        var points = new Vector2[ArcSteps + 2];
        points[0] = new Vector2(Centre, Centre);
        for (var i = 0; i <= ArcSteps; i++)
        {
            var angle = from + i * (MathF.PI / 3f) / ArcSteps;
            points[i + 1] = new Vector2(Centre + MathF.Cos(angle) * Radius, Centre - MathF.Sin(angle) * Radius);
        }
        return SpriteShape.Polygon(Colours[index % Colours.Length], points).Outlined(Palette.Ink, 4f);
    }
}
