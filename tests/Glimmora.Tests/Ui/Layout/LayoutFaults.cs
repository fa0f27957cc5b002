using System.Numerics;
using System.Runtime.InteropServices;
using Glimmora.Desktop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Raylib_cs;

namespace Glimmora.Tests.Ui.Layout;

/// <summary>
/// What a player would see spill: a label whose text, laid out as the desktop draws it, is wider or taller than
/// its box, and a shown element that reaches out of its parent's rectangle. Only what is drawn counts: active
/// objects that are not faded out.
/// </summary>
internal static unsafe class LayoutFaults
{
    // Half a canvas unit either way is rounding, not a fault.
    private const float Slack = 0.5f;

    private static readonly Lazy<Font> Metrics = new(LoadMetrics);

    // Drawn across their parent's edge on purpose: a dialog's corner buttons, a ribbon or badge on a cell's corner,
    // the frame around the chosen cell.
    private static readonly HashSet<string> AcrossTheEdge = ["closeButton", "muteButton", "markImage", "selectedMarker"];

    /// <summary>Every fault under <paramref name="root"/>, one line each, naming the element by its path.</summary>
    public static IEnumerable<string> Under(Component root)
    {
        foreach (var rect in root.Object.GetComponentsInChildren<RectTransform>(includeInactive: false))
        {
            if (!IsDrawn(rect))
                continue;
            if (rect.Object.GetComponent<Label>() is { Enabled: true } label && label.Text.Length > 0 && TextSpill(label) is { } spill)
                yield return $"{PathOf(rect)}: \"{label.Text}\" {spill}";
            if (rect.ParentRect is { } parent && !AcrossTheEdge.Contains(rect.Object.Name) && !IsVeil(rect)
                && Leaves(rect, parent) is { } leaves)
                yield return $"{PathOf(rect)}: {leaves} of {parent.Object.Name}";
        }
    }

    /// <summary>
    /// Every drawn picture or text under <paramref name="root"/> that <paramref name="mark"/> (drawn over everything)
    /// would partly cover: one that holds the mark wholly (a backdrop, a screen's ground) is not covered, only shown
    /// through. The mark's own parts do not count.
    /// </summary>
    public static IEnumerable<string> Across(RectTransform mark, Component root)
    {
        var over = mark.CanvasRect;
        foreach (var rect in root.Object.GetComponentsInChildren<RectTransform>(includeInactive: false))
        {
            if (!IsDrawn(rect) || rect.Transform.IsChildOf(mark.Transform)
                || rect.Object.GetComponent<Graphic>() is not { Enabled: true } || (rect.Object.GetComponent<Label>() is { } label && label.Text.Length == 0))
                continue;
            var r = rect.CanvasRect;
            var meets = r.Min.X < over.Max.X - Slack && over.Min.X < r.Max.X - Slack && r.Min.Y < over.Max.Y - Slack && over.Min.Y < r.Max.Y - Slack;
            var holds = r.Min.X <= over.Min.X && r.Min.Y <= over.Min.Y && r.Max.X >= over.Max.X && r.Max.Y >= over.Max.Y;
            if (meets && !holds)
                yield return $"{PathOf(rect)}: under {mark.Object.Name}";
        }
    }

    /// <summary>How far the text, as the desktop lays it out in its box, reaches past the box; null when it fits.</summary>
    public static string? TextSpill(Label label)
    {
        var box = label.RectTransform.Rect.Size;
        if (TextBounds(label) is not var (min, max)
            || (min.X >= -Slack && min.Y >= -Slack && max.X <= box.X + Slack && max.Y <= box.Y + Slack))
            return null;
        var size = max - min;
        return $"needs {size.X:0} x {size.Y:0}, its box is {box.X:0} x {box.Y:0}";
    }

    /// <summary>How many lines the desktop lays the label's text out in (0 for no text).</summary>
    public static int Lines(Label label)
    {
        var layout = new LabelLayout();
        layout.Refresh(label, label.Object.GetComponent<RectTransform>()!.Rect.Size, Metrics.Value);
        return layout.Glyphs.Select(static g => g.Y).Distinct().Count();
    }

    /// <summary>Where the label's glyphs are drawn in its box (from its top left corner, y down); null for no text.</summary>
    public static (Vector2 Min, Vector2 Max)? TextBounds(Label label)
    {
        var layout = new LabelLayout();
        layout.Refresh(label, label.RectTransform.Rect.Size, Metrics.Value);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Codepoint == ' ')
                continue;
            min = Vector2.Min(min, new Vector2(glyph.X, glyph.Y));
            max = Vector2.Max(max, new Vector2(glyph.X + glyph.Advance, glyph.Y + glyph.Size));
        }
        return min.X > max.X ? null : (min, max);
    }

    private static string? Leaves(RectTransform child, RectTransform parent)
    {
        var outer = parent.CanvasRect;
        var inner = child.CanvasRect;
        if (inner.Width <= 0f || inner.Height <= 0f || outer.Width <= 0f || outer.Height <= 0f)
            return null;
        var before = outer.Min - inner.Min;
        var after = inner.Max - outer.Max;
        var worst = MathF.Max(MathF.Max(before.X, before.Y), MathF.Max(after.X, after.Y));
        return worst > Slack ? $"reaches {worst:0} out" : null;
    }

    // A veil over the whole screen belongs to no parent's rectangle.
    private static bool IsVeil(RectTransform rect)
    {
        var screen = rect.Canvas?.Object.GetComponent<RectTransform>()?.CanvasRect;
        var covered = rect.CanvasRect;
        return screen is { } whole && covered.Min.X <= whole.Min.X && covered.Min.Y <= whole.Min.Y && covered.Max.X >= whole.Max.X && covered.Max.Y >= whole.Max.Y;
    }

    private static bool IsDrawn(RectTransform rect) => rect.Object.ActiveInHierarchy && CanvasGroup.EffectiveAlpha(rect.Transform) > 0.01f;

    private static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.Transform; t is not null; t = t.Parent)
            names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    // The glyph advances of the interface font, read without a window (no texture is made).
    private static Font LoadMetrics()
    {
        var data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, UiFont.RelativePath));
        var codepoints = UiFont.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, UiFont.BakedSize, points, codepoints.Length, FontType.Default);
        return new Font
        {
            BaseSize = UiFont.BakedSize,
            GlyphCount = codepoints.Length,
            Glyphs = glyphs,
            Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(codepoints.Length * sizeof(Rectangle))),
        };
    }
}
