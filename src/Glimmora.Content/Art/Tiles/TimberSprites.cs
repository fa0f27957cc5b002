/*
 * Draws timber track pieces and the spiked log that belongs to them. Piece turns a kind into a set
 * of open sides plus an optional end shape; Track lays one channel per axis and puts the end shape
 * over the middle. Log works apart from this, on a canvas of its own with teeth along both long
 * sides. Pieces join because each open side runs right to the cell's border at the same offset
 * from the centre.
 */
using System.Numerics;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The timber track: a sunken channel with sleepers, run through the cell for straight pieces and crossings and
/// to the middle for the ends (a stop block) and the starts (a hub the log rolls out of); and the spiked log.
/// </summary>
public static class TimberSprites
{
    private const int W = TileSprites.CellWidth;
    private const int H = TileSprites.CellHeight;
    /// <summary>
    /// Half the channel's width: the groove is 16 pixels across, and Stop and Hub must be wider
    /// than that to cover its cut end.
    /// </summary>
    private const float Half = 8f;
    private static readonly Vector2 Centre = new(W / 2f, H / 2f);

    /// <summary>
    /// An end piece is named for where it sits on the track, so its channel leaves the opposite
    /// way: TimberTop opens downwards. Both logs are 48 by 29 pixels, turned for the vertical one,
    /// so its length is the cell's width and not its height.
    /// </summary>
    public static SpriteRecipe Piece(string name, TileSpriteType kind, TilePalette p) => kind switch
    {
        TileSpriteType.SawHorizontal => new SpriteRecipe(name, W, 29, Log(p, new Vector2(W, 29))),
        TileSpriteType.SawVertical => new SpriteRecipe(name, 29, W, Log(p, new Vector2(29, W))),
        TileSpriteType.TimberVertical => Track(name, p, up: true, down: true),
        TileSpriteType.TimberHorizontal => Track(name, p, left: true, right: true),
        TileSpriteType.TimberCross => Track(name, p, true, true, true, true),
        TileSpriteType.TimberTop => Track(name, p, down: true, end: Stop(p)),
        TileSpriteType.TimberBottom => Track(name, p, up: true, end: Stop(p)),
        TileSpriteType.TimberRight => Track(name, p, left: true, end: Stop(p)),
        TileSpriteType.TimberLeft => Track(name, p, right: true, end: Stop(p)),
        TileSpriteType.TimberBottomStart => Track(name, p, up: true, end: Hub()),
        TileSpriteType.TimberTopStart => Track(name, p, down: true, end: Hub()),
        TileSpriteType.TimberLeftStart => Track(name, p, right: true, end: Hub()),
        _ => Track(name, p, left: true, end: Hub()),
    };

    private static SpriteRecipe Track(string name, TilePalette p, bool up = false, bool down = false, bool left = false, bool right = false,
        SpriteShape[]? end = null)
    {
        // A closed side stops at the centre (24, 34). TimberTop, with only down set, gets a
        // channel from (16, 34) to (32, 68). In a crossing the horizontal channel is painted
        // second and lies over the vertical one.
        var shapes = new List<SpriteShape>();
        if (up || down)
            Channel(shapes, p, new(Centre.X - Half, up ? 0 : Centre.Y), new(Centre.X + Half, down ? H : Centre.Y), vertical: true);
        if (left || right)
            Channel(shapes, p, new(left ? 0 : Centre.X, Centre.Y - Half), new(right ? W : Centre.X, Centre.Y + Half), vertical: false);
        shapes.AddRange(end ?? []);
        return new SpriteRecipe(name, W, H, shapes);
    }

    private static void Channel(List<SpriteShape> shapes, TilePalette p, Vector2 min, Vector2 max, bool vertical)
    {
        var groove = ColorShift.Darker(p.Floor, 0.55f);
        var sleeper = ColorShift.Darker(p.Wood, 0.2f);
        var size = max - min;
        var length = vertical ? size.Y : size.X;
        // Sleepers go in before the groove, which hides their middles and leaves 7 pixels showing
        // on each side. A full vertical run of 68 gets six, at 4, 15, 26, 37, 48 and 59.
        for (var t = 4f; t < length; t += 11f)
            shapes.Add(vertical
                ? SpriteShape.Rect(min.X - 7, min.Y + t, size.X + 14, 5, sleeper).Outlined(Palette.Ink, 1f)
                : SpriteShape.Rect(min.X + t, min.Y - 7, 5, size.Y + 14, sleeper).Outlined(Palette.Ink, 1f));
        shapes.Add(SpriteShape.Rect(min.X, min.Y, size.X, size.Y, groove));
        // Here a runs along the channel and b across it, giving one ink line per long side. The
        // short ends get no line, so the groove continues into the next cell.
        var (a, b) = vertical ? (new Vector2(0, size.Y), new Vector2(size.X, 0)) : (new Vector2(size.X, 0), new Vector2(0, size.Y));
        shapes.Add(SpriteShape.Line(Palette.Ink, 1.5f, min, min + a));
        shapes.Add(SpriteShape.Line(Palette.Ink, 1.5f, min + b, min + b + a));
    }

    private static SpriteShape[] Stop(TilePalette p) =>
    [
        SpriteShape.Rect(Centre.X - 11, Centre.Y - 9, 22, 18, p.Wood, 3).Outlined(Palette.Ink, 2f),
        SpriteShape.Line(Palette.Gold, 3f, new(Centre.X - 7, Centre.Y - 5), new(Centre.X + 7, Centre.Y + 5)),
    ];

    private static SpriteShape[] Hub() =>
    [
        SpriteShape.Circle(Centre.X, Centre.Y, 12, Palette.Slate).Outlined(Palette.GoldDark, 3f),
        SpriteShape.Circle(Centre.X, Centre.Y, 4, Palette.Gold),
    ];

    // A log with iron teeth on its two long sides.
    private static SpriteShape[] Log(TilePalette p, Vector2 size)
    {
        var wide = size.X >= size.Y;
        var (length, depth) = wide ? (size.X, size.Y) : (size.Y, size.X);
        var shapes = new List<SpriteShape>();
        // For a length of 48 the teeth stand at 5, 12, 19, 26, 33 and 40 on both sides. They are
        // added before the body, which then covers their bases.
        for (var t = 5f; t < length - 2; t += 7f)
            foreach (var side in new[] { 1f, depth - 1f })
                shapes.Add(Tooth(wide, t, side, depth));
        var body = wide ? SpriteShape.Rect(2, 6, size.X - 4, size.Y - 12, p.Wood, 6) : SpriteShape.Rect(6, 2, size.X - 12, size.Y - 4, p.Wood, 6);
        shapes.Add(body.Outlined(Palette.Ink, 2f));
        shapes.Add(wide
            ? SpriteShape.Line(ColorShift.Darker(p.Wood, 0.35f), 1.5f, new(8, size.Y / 2), new(size.X - 8, size.Y / 2))
            : SpriteShape.Line(ColorShift.Darker(p.Wood, 0.35f), 1.5f, new(size.X / 2, 8), new(size.X / 2, size.Y - 8)));
        return [.. shapes];
    }

    private static SpriteShape Tooth(bool wide, float along, float edge, float depth)
    {
        // The base lies 7 pixels in from the tip. With a depth of 29, tips at 1 and 28 have bases
        // at 8 and 21, just inside the body's 6 to 23.
        var inward = edge < depth / 2 ? 7f : -7f;
        // Maps along and across to x and y, so one triangle serves both directions.
        Vector2 At(float a, float d) => wide ? new(a, d) : new(d, a);
        return SpriteShape.Polygon(Palette.Rivet, At(along - 3, edge + inward), At(along, edge), At(along + 3, edge + inward)).Outlined(Palette.Ink, 1f);
    }
}
