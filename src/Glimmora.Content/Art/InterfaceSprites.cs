/*
 * Supplies the recipes for panels, buttons, bars, icons, markers and joystick parts that make up
 * the game's interface. All lists them by name, mostly with shapes written in place, and borrows
 * the coin, gem, bolt and star from Figures and the banner from Flag. Pieces painted white can
 * take any tint, whereas others, such as the dialog panel and the currency icons, carry their own
 * colours. Shapes run back to front in absolute pixels, so a piece's size and its coordinates must
 * be changed together.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The interface's pieces: white panels and bars that images tint with their colour, icons for currencies
/// and buttons, stars, marks and the joystick.
/// </summary>
public static class InterfaceSprites
{
    /// <summary>The arrows at the screen's edge that point at a monster out of sight.</summary>
    public const string EdgeArrowUp = "edge_arrow_up";
    /// <summary>
    /// Also serves as the recipe's name in All, so code that refers to the constant stays matched
    /// with the sprite. As a const it is copied into assemblies that use it, which must be rebuilt
    /// after a change.
    /// </summary>
    public const string EdgeArrowDown = "edge_arrow_down";

    /// <summary>
    /// Side of the square icons. The coin, gem and bolt scale with it, but the hand-placed shapes
    /// and the stars assume 64 with the middle at 32, so changing it alone would leave them off
    /// centre.
    /// </summary>
    private const int Icon = 64;

    /// <summary>
    /// Several numbers depend on each other. Pill shapes use a corner radius of half their height,
    /// as hud_pill does with 25 for 50. The speech bubble's last rectangle paints over the ink
    /// where the tail meets the bubble, so it must stay last. Rings use a clear fill so only the
    /// outline shows. The toggles mirror their knob, 70 against 26 in a width of 96. Stars are
    /// centred at y 34 because a five-pointed star reaches 30 up but only about 24 down, spanning
    /// roughly 4 to 58.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("white", 4, 4, SpriteShape.Rect(0, 0, 4, 4, Palette.White)),
        new("panel", 64, 64, SpriteShape.Rect(1, 1, 62, 62, Palette.White, 12).Outlined(Palette.White with { A = 0.7f }, 3)),
        new("button", 96, 48, SpriteShape.Rect(1, 1, 94, 46, Palette.White, 14).Outlined(Palette.Silver, 4)),
        new("button_wide", 256, 62, SpriteShape.Rect(1, 1, 254, 60, Palette.White, 20).Outlined(Palette.Ash, 4),
            SpriteShape.Rect(14, 6, 228, 12, Palette.Shine, 6)),
        new("button_square", 96, 96, SpriteShape.Rect(1, 1, 94, 94, Palette.White, 22).Outlined(Palette.Ash, 4)),
        new("dialog_panel", 230, 280, SpriteShape.Rect(1, 1, 228, 278, Palette.Dusk, 22),
            SpriteShape.Rect(6, 6, 218, 268, Palette.Night, 18)),
        new("hud_pill", 160, 52, SpriteShape.Rect(1, 1, 158, 50, Palette.Ink with { A = 0.72f }, 25).Outlined(Palette.White with { A = 0.35f }, 2)),
        new("speech_bubble", 240, 80, SpriteShape.Rect(2, 2, 236, 58, Palette.White, 18).Outlined(Palette.Ink, 3),
            SpriteShape.Polygon(Palette.White, new(106, 58), new(134, 58), new(120, 78)).Outlined(Palette.Ink, 3),
            SpriteShape.Rect(108, 54, 24, 6, Palette.White)),
        new("sound_on", Icon, Icon,
            SpriteShape.Polygon(Palette.White, new(8, 24), new(20, 24), new(36, 10), new(36, 54), new(20, 40), new(8, 40)),
            SpriteShape.Line(Palette.White, 5, new(44, 22), new(48, 32), new(44, 42)), SpriteShape.Line(Palette.White, 5, new(52, 14), new(58, 32), new(52, 50))),
        new("video_icon", Icon, Icon, SpriteShape.Rect(4, 16, 42, 32, Palette.Sapphire, 6).Outlined(Palette.Ink, 3),
            SpriteShape.Polygon(Palette.Sapphire, new(44, 32), new(60, 18), new(60, 46)).Outlined(Palette.Ink, 3),
            SpriteShape.Polygon(Palette.White, new(19, 24), new(33, 32), new(19, 40))),
        new("close", Icon, Icon, SpriteShape.Line(Palette.White, 9, new(16, 16), new(48, 48)), SpriteShape.Line(Palette.White, 9, new(48, 16), new(16, 48))),
        new("circle", Icon, Icon, SpriteShape.Circle(32, 32, 31, Palette.White)),
        new("ring", Icon, Icon, SpriteShape.Circle(32, 32, 31, Color.Clear).Outlined(Palette.White, 6)),
        new("bar_background", 64, 16, SpriteShape.Rect(0, 0, 64, 16, Palette.Ink, 8)),
        new("bar_fill", 64, 16, SpriteShape.Rect(0, 0, 64, 16, Palette.White, 8), SpriteShape.Rect(4, 2, 56, 4, Palette.Shine, 2)),
        new("joystick_background", 128, 128, SpriteShape.Circle(64, 64, 62, Palette.White with { A = 0.25f }).Outlined(Palette.White with { A = 0.6f }, 4)),
        new("joystick_handle", Icon, Icon, SpriteShape.Circle(32, 32, 30, Palette.White with { A = 0.8f }).Outlined(Palette.Ink with { A = 0.5f }, 3)),
        new("soft_icon", Icon, Icon, Figures.Coin(Icon)),
        new("hard_icon", Icon, Icon, Figures.Gem(Icon, Palette.Amethyst)),
        new("energy_icon", Icon, Icon, Figures.Bolt(Icon, Palette.Energy)),
        new("star", Icon, Icon, Figures.Star(32, 34, 30, Palette.Gold).Outlined(Palette.GoldDark, 3)),
        new("star_empty", Icon, Icon, Figures.Star(32, 34, 30, Palette.Slate).Outlined(Palette.Ink, 3)),
        new("pause", Icon, Icon, SpriteShape.Rect(16, 12, 12, 40, Palette.White, 3), SpriteShape.Rect(36, 12, 12, 40, Palette.White, 3)),
        new("home", Icon, Icon,
            SpriteShape.Polygon(Palette.White, new(32, 8), new(58, 32), new(6, 32)),
            SpriteShape.Rect(14, 30, 36, 26, Palette.White), SpriteShape.Rect(27, 40, 10, 16, Palette.Ink)),
        new("mute", Icon, Icon,
            SpriteShape.Polygon(Palette.White, new(8, 24), new(20, 24), new(36, 10), new(36, 54), new(20, 40), new(8, 40)),
            SpriteShape.Line(Palette.Ruby, 6, new(42, 20), new(58, 44)), SpriteShape.Line(Palette.Ruby, 6, new(58, 20), new(42, 44))),
        new("toggle_on", 96, 48, SpriteShape.Rect(2, 2, 92, 44, Palette.Emerald, 22), SpriteShape.Circle(70, 24, 18, Palette.White)),
        new("toggle_off", 96, 48, SpriteShape.Rect(2, 2, 92, 44, Palette.Slate, 22), SpriteShape.Circle(26, 24, 18, Palette.White)),
        new("flag_win", 128, 96, Flag(Palette.Gold)),
        new("flag_lose", 128, 96, Flag(Palette.Slate)),
        new("target_marker", Icon, Icon, SpriteShape.Circle(32, 32, 28, Color.Clear).Outlined(Palette.Ruby, 5)),
        new(EdgeArrowUp, Icon, Icon, SpriteShape.Polygon(Palette.White, new(32, 6), new(6, 52), new(58, 52)).Outlined(Palette.Ink, 4)),
        new(EdgeArrowDown, Icon, Icon, SpriteShape.Polygon(Palette.White, new(32, 58), new(6, 12), new(58, 12)).Outlined(Palette.Ink, 4)),
        new("target_pointer", Icon, Icon, SpriteShape.Polygon(Palette.Ruby, new(32, 56), new(14, 20), new(50, 20)).Outlined(Palette.Ink, 3)),
    ];

    /// <summary>
    /// One polygon, laid out for a canvas 128 by 96, gives the banner swallow-tailed ends: the
    /// edges at x 4 and 124 are notched 16 pixels inward to x 20 and 108. The win and lose banners
    /// differ only in fill, so a change to the outline here reaches both.
    /// </summary>
    private static SpriteShape[] Flag(Color fill) =>
    [
        SpriteShape.Polygon(fill, new(4, 8), new(124, 8), new(108, 44), new(124, 88), new(4, 88), new(20, 44)).Outlined(Palette.Ink, 4),
    ];
}
