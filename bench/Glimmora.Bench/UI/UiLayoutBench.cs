/*
 * Measures a frame of a nested layout twice: untouched as the baseline, and after one button's
 * flexible width changes. Setup builds a column of 20 rows and steps twice, so the first layout
 * isn't in the figures. The changed button is kept in a field along with its current width, which
 * carries on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Bench.UI;

/// <summary>
/// A lobby-sized UI of 200 widgets (20 rows of a label and nine buttons in nested layout groups): the cost
/// and allocations of a frame with nothing changed, and of one in which a tab's flexible width moves.
/// </summary>
[MemoryDiagnoser]
public class UiLayoutBench
{
    private GameHost host = null!;
    private LayoutElement tab = null!;
    private float flexible = 1f;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var column = Stretch(new SceneObject("Column", canvas.Transform).AddComponent<RectTransform>());
        column.Object.AddComponent<VerticalLayoutGroup>().Spacing = 4f;
        // Each row overwrites the field, so it ends up holding the last button of the last row.
        for (var row = 0; row < 20; row++)
            tab = BuildRow(column, row);
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void QuietFrame() => host.Step();

    [Benchmark]
    public void FrameWithFlexibleWidthChange()
    {
        // Climbs from 1 in steps of 0.1 until it is above 2, then drops back to 1, so each call
        // sets a value different from the last and the width stays bounded.
        flexible = flexible > 2f ? 1f : flexible + 0.1f;
        tab.FlexibleWidth = flexible;
        host.Step();
    }

    private static LayoutElement BuildRow(RectTransform column, int index)
    {
        var row = new SceneObject($"Row{index}", column.Transform).AddComponent<RectTransform>();
        row.Object.AddComponent<HorizontalLayoutGroup>().Spacing = 2f;
        new SceneObject("Title", row.Transform).AddComponent<Label>().Text = $"<color=#FFD700FF>Row {index}</color>";
        LayoutElement last = null!;
        for (var i = 0; i < 9; i++)
        {
            var button = new SceneObject($"Button{i}", row.Transform);
            button.AddComponent<Image>().Sprite = "button";
            button.AddComponent<Button>().AddClickListener(static () => { });
            // Equal weights share out the row's spare width, so changing one button's weight
            // affects its neighbours too.
            last = button.AddComponent<LayoutElement>();
            last.FlexibleWidth = 1f;
        }
        return last;
    }

    private static RectTransform Stretch(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }
}
