/*
 * Supplies the twelve colours that the tile sprites of one chapter and style are painted with. For
 * takes the chapter's base colours from Landscape, which parses them through Of, and then turns
 * most of them by the style's hue and light. The result is a new immutable record on each call, so
 * callers can share it freely.
 */
using Data.Global.Chapter;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The colours one map style paints its tiles with: a chapter's own landscape, turned in hue and lightened or
/// darkened by the style, so the three styles of a chapter are told apart at a glance.
/// </summary>
public sealed record TilePalette(
    Color Floor, Color FloorDetail, Color Wall, Color WallDark, Color WallTop, Color Water, Color WaterLight,
    Color Shore, Color Stone, Color Wood, Color Foliage, Color Fog)
{
    /// <summary>
    /// Read together with StyleLight at the same index: style 1 turns the hue by 28 and uses light
    /// 1.04. A new style needs an entry in both arrays.
    /// </summary>
    private static readonly float[] StyleHues = [0f, 28f, -32f];
    private static readonly float[] StyleLight = [0.92f, 1.04f, 1f];

    /// <summary>The palette of <paramref name="chapter"/>'s style <paramref name="style"/> (0 to 2).</summary>
    public static TilePalette For(ChapterType chapter, int style)
    {
        // The remainder wraps styles past the end, so style 3 looks like style 0. A negative style
        // such as -1 stays negative and throws.
        var hue = StyleHues[style % StyleHues.Length];
        var light = StyleLight[style % StyleLight.Length];
        var c = Landscape(chapter);
        Color Shift(Color color) => ColorShift.Turn(color, hue, light);
        // Stone, wood and fog are passed on unshifted, so they stay the same across a chapter's
        // styles.
        return new TilePalette(Shift(c.Floor), Shift(c.FloorDetail), Shift(c.Wall), Shift(c.WallDark), Shift(c.WallTop),
            Shift(c.Water), Shift(c.WaterLight), Shift(c.Shore), c.Stone, c.Wood, Shift(c.Foliage), c.Fog);
    }

    private static TilePalette Landscape(ChapterType chapter) => chapter switch
    {
        ChapterType.Chapter2 => Of("#D6B06AFF", "#C49650FF", "#B07A48FF", "#6E4426FF", "#E0B07AFF", "#2FA8B8FF", "#A6EEEEFF", "#F2DFA6FF", "#A08466FF", "#8A5A30FF", "#7A9A3AFF", "#1E140CFF"),
        ChapterType.Chapter3 => Of("#5E5870FF", "#6E6884FF", "#3E3A4AFF", "#221F2AFF", "#6A6480FF", "#3A6AC0FF", "#86BCF6FF", "#8C84A0FF", "#948CA4FF", "#7A5A3AFF", "#4A8A66FF", "#07070BFF"),
        ChapterType.Chapter4 => Of("#5C6C3AFF", "#708048FF", "#4A4A32FF", "#2A2A1AFF", "#70704CFF", "#3E7A5AFF", "#96C28AFF", "#8A7842FF", "#82827AFF", "#6A4A2AFF", "#34562AFF", "#0C1008FF"),
        ChapterType.Chapter5 => Of("#4E3C38FF", "#5E4842FF", "#3A2A28FF", "#1E1412FF", "#64463EFF", "#E2561CFF", "#FFC046FF", "#2C1C1AFF", "#6E5E5AFF", "#5A3A2AFF", "#6A4A30FF", "#160605FF"),
        ChapterType.Chapter6 => Of("#CDE2EFFF", "#B4D0E4FF", "#8AA6C0FF", "#52708CFF", "#EEF7FFFF", "#2A66B4FF", "#A8DCFFFF", "#F6FBFFFF", "#8EA4BAFF", "#8A6A50FF", "#3E7282FF", "#0A1420FF"),
        ChapterType.Chapter7 => Of("#404C6CFF", "#4C5A7CFF", "#3A3450FF", "#1E1A2CFF", "#5E547EFF", "#5C4CB8FF", "#B8A8FFFF", "#7068A0FF", "#827A9AFF", "#6A4A4AFF", "#2C4060FF", "#08081AFF"),
        _ => Of("#5E9E4AFF", "#7CBA5CFF", "#7A6A58FF", "#463A30FF", "#A8947AFF", "#3B8FD9FF", "#9ADAFFFF", "#DCC88EFF", "#8E8E98FF", "#A0683AFF", "#2E7A3AFF", "#0E161CFF"),
    };

    /// <summary>
    /// Order is the only link between a string and its colour: it must follow the record's
    /// parameters, Floor first and Fog last. The compiler doesn't check the count; fewer than
    /// twelve strings throw here, and extra ones are ignored.
    /// </summary>
    private static TilePalette Of(params string[] hex)
    {
        var c = Array.ConvertAll(hex, Color.Parse);
        return new TilePalette(c[0], c[1], c[2], c[3], c[4], c[5], c[6], c[7], c[8], c[9], c[10], c[11]);
    }
}
