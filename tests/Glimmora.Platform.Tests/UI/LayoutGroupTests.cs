/*
 * Checks how layout groups size and place their children, and when layout runs at all. Tests build
 * a container with children, let layout run through Canvas.ForceUpdateCanvases or a host step, and
 * then read the resulting rectangles. Children mostly start at 1 x 1, so a larger size can only
 * come from the group. Canvas Y grows upwards, which is why positions measured from a container's
 * top are negative.
 */
using System.Numerics;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class LayoutGroupTests
{
    [Fact]
    public void HorizontalGroupSharesSurplusByFlexibleWidth()
    {
        using var ui = new UiFixture();
        var row = UiFixture.Rect("Row", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 200f));
        // With forced expansion off, a child of flexible width 0 keeps its preferred 100 instead
        // of taking part of the surplus.
        var group = row.Object.AddComponent<HorizontalLayoutGroup>();
        (group.Padding, group.Spacing, group.ChildForceExpandWidth) = (new RectPadding(10f, 10f, 0f, 0f), 20f, false);
        var children = new[] { 1f, 2f, 0f }.Select((flexible, i) => Child(row, $"C{i}", preferredWidth: 100f, flexible)).ToArray();

        Canvas.ForceUpdateCanvases();

        // 1000 - 20 padding - 40 spacing - 300 preferred = 640 surplus, shared 1 : 2 : 0.
        var widths = children.Select(c => c.Rect.Width).ToArray();
        Assert.Equal(new[] { 100f + 640f / 3f, 100f + 1280f / 3f, 100f }, widths, new Tolerance());
        // Left edges are measured from the row and expected from the widths just read, so an error
        // in placing shows up apart from one in sharing. The third child starts after the padding
        // of 10, two widths and two gaps of 20.
        var lefts = children.Select(c => c.CanvasRect.Min.X - row.CanvasRect.Min.X).ToArray();
        Assert.Equal(new[] { 10f, 10f + widths[0] + 20f, 10f + widths[0] + widths[1] + 40f }, lefts, new Tolerance());
        // No preferred height was given, so the children fill the row's full 200.
        Assert.All(children, c => Assert.Equal(200f, c.Rect.Height, 3));
    }

    [Fact]
    public void FlexibleWidthChangeAndChildActivationRelayout()
    {
        using var ui = new UiFixture();
        var row = UiFixture.Rect("Row", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        // No padding or spacing is set, so the whole 400 is shared: 200 and 200 at 1 : 1, then 100
        // and 300 at 1 : 3.
        row.Object.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        var a = Child(row, "A", 0f, 1f);
        var b = Child(row, "B", 0f, 1f);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(200f, a.Rect.Width, 3);

        b.Object.GetComponent<LayoutElement>()!.FlexibleWidth = 3f;
        Canvas.ForceUpdateCanvases();
        Assert.Equal(100f, a.Rect.Width, 3);

        b.Object.SetActive(false);
        // An ordinary frame must notice the deactivation by itself, with no forced update. The
        // remaining child then takes all 400.
        ui.Host.Step();
        Assert.Equal(400f, a.Rect.Width, 3);
    }

    [Fact]
    public void VerticalGroupAlignsUncontrolledChildren()
    {
        using var ui = new UiFixture();
        var column = UiFixture.Rect("Column", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 500f));
        var group = column.Object.AddComponent<VerticalLayoutGroup>();
        (group.ChildAlignment, group.Spacing) = (UiAlignment.MiddleCenter, 10f);
        (group.ChildControlWidth, group.ChildControlHeight, group.ChildForceExpandHeight) = (false, false, false);
        // The group does not control sizes here, so 100 x 100 and 50 x 40 must survive and only
        // the positions change.
        var first = UiFixture.Rect("First", column, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        var second = UiFixture.Rect("Second", column, Vector2.Zero, Vector2.Zero, new Vector2(50f, 40f));

        Canvas.ForceUpdateCanvases();

        // 150 units of content centred in 500: 175 units of space above.
        var top = column.CanvasRect.Max.Y;
        Assert.Equal(top - 175f, first.CanvasRect.Max.Y, 3);
        // The second child starts below the space above, the first child and the gap: 175 + 100 +
        // 10 = 285.
        Assert.Equal(top - 285f, second.CanvasRect.Max.Y, 3);
        Assert.Equal(column.CanvasRect.Center.X, second.CanvasRect.Center.X, 3);
        Assert.Equal(new Vector2(50f, 40f), second.Rect.Size);
    }

    [Fact]
    public void GridFillsRowsOfFixedColumnsSkippingInactiveAndIgnoredChildren()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Grid", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 400f));
        var grid = panel.Object.AddComponent<GridLayoutGroup>();
        (grid.ColumnCount, grid.CellSize, grid.Spacing, grid.Padding) = (3, new Vector2(100f, 50f), new Vector2(10f, 5f), new RectPadding(5f, 0f, 5f, 0f));
        var cells = Enumerable.Range(0, 6).Select(i => UiFixture.Rect($"Cell{i}", panel, Vector2.Zero, Vector2.Zero, Vector2.One)).ToArray();
        // An inactive cell and one that ignores layout must leave no hole, so the later cells move
        // up into their slots.
        cells[1].Object.SetActive(false);
        cells[2].Object.AddComponent<LayoutElement>().IgnoreLayout = true;

        Canvas.ForceUpdateCanvases();

        // Placed: 0, 3, 4, 5 -> slots (0,0), (1,0), (2,0), (0,1).
        var origin = new Vector2(panel.CanvasRect.Min.X, panel.CanvasRect.Max.Y);
        // Gives a cell's top left corner relative to the panel's, so lower rows have a more
        // negative Y.
        Vector2 TopLeft(RectTransform r) => new Vector2(r.CanvasRect.Min.X, r.CanvasRect.Max.Y) - origin;
        Assert.Equal(new Vector2(5f, -5f), TopLeft(cells[0]));
        // Cell 4 is the third one placed: 5 padding + 2 x (100 + 10) = 225.
        Assert.Equal(new Vector2(225f, -5f), TopLeft(cells[4]));
        // Cell 5 opens the second row: 5 padding + 50 cell height + 5 spacing = 60 down.
        Assert.Equal(new Vector2(5f, -60f), TopLeft(cells[5]));
        Assert.Equal(new Vector2(100f, 50f), cells[5].Rect.Size);
        // The ignored cell keeps its own 1 x 1 size, while the placed ones are stretched to the
        // cell size.
        Assert.Equal(Vector2.One, cells[2].Rect.Size);
    }

    [Fact]
    public void CustomLayoutPlacesGatheredChildrenAlongBothAxes()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Stack", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        panel.Object.AddComponent<DiagonalLayout>();
        var a = UiFixture.Rect("A", panel, Vector2.Zero, Vector2.Zero, Vector2.One);
        // This inactive child sits between A and B. If RectChildren held it, B would get index 2
        // and land one step too far.
        UiFixture.Rect("Off", panel, Vector2.Zero, Vector2.Zero, Vector2.One).Object.SetActive(false);
        var b = UiFixture.Rect("B", panel, Vector2.Zero, Vector2.Zero, Vector2.One);

        Canvas.ForceUpdateCanvases();

        var topLeft = new Vector2(panel.CanvasRect.Min.X, panel.CanvasRect.Max.Y);
        // Min is the lower left corner, so the first cell, which hangs from the panel's top, has
        // its Min 40 below that top. B is one step further, at 40 right and 80 down.
        Assert.Equal(topLeft + new Vector2(0f, -40f), a.CanvasRect.Min);
        Assert.Equal(topLeft + new Vector2(40f, -80f), b.CanvasRect.Min);
    }

    [Fact]
    public void QuietFramesDoNoLayoutWork()
    {
        using var ui = new UiFixture();
        var row = UiFixture.Rect("Row", ui.Canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        row.Object.AddComponent<HorizontalLayoutGroup>();
        Child(row, "A", 10f, 1f);
        // The first frames settle the new row, so that the count taken next is a steady baseline.
        ui.Host.Step(2);
        var passes = UiSystemPasses();

        ui.Host.Step(10);
        Assert.Equal(passes, UiSystemPasses());

        row.SizeDelta = new Vector2(500f, 100f);
        ui.Host.Step();
        // Resizing the row must cost exactly one pass, neither none nor one for each changed
        // property or child.
        Assert.Equal(passes + 1, UiSystemPasses());
    }

    /// <summary>
    /// The counter keeps growing, so the tests compare differences and not absolute values.
    /// </summary>
    private static int UiSystemPasses() => UiSystem.Current.Layout.PassCount;

    /// <summary>
    /// Makes a 1 x 1 child whose LayoutElement carries the wishes the group reads. Height is left
    /// unset.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredWidth, float flexibleWidth)
    {
        var rect = UiFixture.Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.One);
        var element = rect.Object.AddComponent<LayoutElement>();
        (element.PreferredWidth, element.FlexibleWidth) = (preferredWidth, flexibleWidth);
        return rect;
    }

    /// <summary>Each child a 40 x 40 cell, one step right and down from the last.</summary>
    private sealed class DiagonalLayout : LayoutGroup
    {
        /// <summary>
        /// Nothing to work out, because the cells have a fixed size and only the two placing steps
        /// below matter.
        /// </summary>
        public override void CalculateLayoutInputVertical() { }

        /// <summary>
        /// Axis 0 runs from the left edge: child i starts at 40 x i and is 40 wide.
        /// </summary>
        public override void SetLayoutHorizontal()
        {
            for (var i = 0; i < RectChildren.Count; i++)
                SetChildAlongAxis(RectChildren[i], 0, 40f * i, 40f);
        }

        /// <summary>
        /// Axis 1 is measured down from the top edge, so a growing offset moves a child lower
        /// although canvas Y points up.
        /// </summary>
        public override void SetLayoutVertical()
        {
            for (var i = 0; i < RectChildren.Count; i++)
                SetChildAlongAxis(RectChildren[i], 1, 40f * i, 40f);
        }
    }

    /// <summary>
    /// Compares floats within a thousandth, since shares such as 640 / 3 have no exact float value.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Values that count as equal must have equal hashes, and near values could otherwise
        /// differ, so one constant serves them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
