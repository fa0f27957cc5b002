using System.Numerics;
using Glimmora.Platform.UI;
using Raylib_cs;
using GameColor = Glimmora.Platform.Rendering.Color;

namespace Glimmora.Desktop;

/// <summary>Draws labels from their cached layouts: glyphs in their runs' colours, inline sprites, underlines.</summary>
public sealed class UiLabelDrawer(SpriteTextures sprites, UiFont font)
{
    // The eight directions the outline is stamped in around each glyph.
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    // How far, as a share, a label's outline may differ from the style's and still be drawn with the grown glyphs.
    private const float GrownOutlineTolerance = 0.25f;

    private readonly FrameCache<Label, LabelLayout> layouts = new(() => new LabelLayout());

    /// <summary><paramref name="topLeft"/> is in window pixels; <paramref name="scale"/> is pixels per label unit.</summary>
    public void Draw(Label label, Vector2 topLeft, float scale, float alpha)
    {
        var layout = layouts.Get(label);
        layout.Refresh(label, label.RectTransform.Rect.Size, font.Font);
        if (label.OutlineWidth > 0f && label.OutlineColor.A > 0f)
            DrawOutline(label, layout, topLeft, scale, alpha);
        var runs = label.Runs;
        var glyphs = layout.Glyphs;
        var plain = label.Color with { A = 1f };
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var run = runs[glyph.Run];
            var at = topLeft + new Vector2(glyph.X, glyph.Y) * scale;
            var size = glyph.Size * scale;
            if (glyph.Codepoint < 0)
            {
                DrawSprite(run.Text, at, size, alpha);
                continue;
            }
            var resolved = run.ResolveColor(plain);
            var color = ColorBytes.From(resolved, alpha);
            Raylib.DrawTextCodepoint(font.Font, glyph.Codepoint, at, size, color);
            if (run.Underline)
                Raylib.DrawRectangleV(at + new Vector2(0f, size * 0.95f), new Vector2(glyph.Advance * scale, MathF.Max(1f, size * 0.06f)), color);
        }
    }

    public void EndFrame() => layouts.EndFrame();

    // Each glyph's edge in the outline colour around its place: one grown glyph where the outline is the style's
    // share of the size (near enough to look the same), else the glyph stamped around its place. The glyphs
    // themselves are drawn over it.
    private void DrawOutline(Label label, LabelLayout layout, Vector2 topLeft, float scale, float alpha)
    {
        var glyphs = layout.Glyphs;
        // The edge keeps its proportion to each glyph, so the small words of a mixed-size line stay clean.
        var share = label.OutlineWidth / MathF.Max(label.FontSize, 1f);
        var grown = font.Outline is { } outline && MathF.Abs(share / UiFont.OutlineShare - 1f) <= GrownOutlineTolerance ? outline : (Font?)null;
        var color = ColorBytes.From(label.OutlineColor, alpha);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Codepoint <= ' ')
                continue;
            var at = topLeft + new Vector2(glyph.X, glyph.Y) * scale;
            var size = glyph.Size * scale;
            if (grown is { } edge)
            {
                Raylib.DrawTextCodepoint(edge, glyph.Codepoint, at, size, color);
                continue;
            }
            foreach (var offset in OutlineOffsets)
                Raylib.DrawTextCodepoint(font.Font, glyph.Codepoint, at + offset * (share * size), size, color);
        }
    }

    private void DrawSprite(string name, Vector2 at, float size, float alpha)
    {
        var texture = sprites.Get(name);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(at.X, at.Y, size, size),
            Vector2.Zero, 0f, ColorBytes.From(GameColor.White, alpha));
    }
}
