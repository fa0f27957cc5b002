/*
 * Lays out children in a 300 by 200 FlexibleGridLayout and compares the row and column counts, the
 * cell sizes and the positions on the canvas. Each test sets the grid's fields first, then adds
 * children, then calls Layout. The layout writes its results back into rows, columns and cellSize,
 * so the same fields serve as input and output.
 */
using System.Numerics;
using Dependencies.Nubrick.UI.LayoutGroups;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Tests.Framework.Views;

public sealed class FlexibleGridTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly FlexibleGridLayout grid;

    public FlexibleGridTests()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var rect = new SceneObject("grid", canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(300f, 200f);
        grid = rect.Object.AddComponent<FlexibleGridLayout>();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(FitType.Uniform, 0, 0, 5, 2, 3)]
    [InlineData(FitType.Width, 0, 0, 5, 2, 3)]
    [InlineData(FitType.Height, 0, 0, 5, 3, 2)]
    [InlineData(FitType.FixedColumns, 0, 4, 10, 3, 4)]
    [InlineData(FitType.FixedRows, 2, 0, 5, 2, 3)]
    [InlineData(FitType.FixedColumns, 0, 0, 3, 3, 1)]
    public void Rows_and_columns_follow_the_child_count_and_the_fit_type(FitType fit, int rows, int columns, int children, int expectedRows, int expectedColumns)
    {
        (grid.fitType, grid.rows, grid.columns) = (fit, rows, columns);
        AddChildren(children);

        Layout();

        // Five children need three along the leading side and two along the other, and Height
        // swaps the two. Fixed counts round up, so 10 children in 4 columns take 3 rows. Zero
        // fixed columns count as one, giving 3 rows for 3 children.
        Assert.Equal((expectedRows, expectedColumns), (grid.rows, grid.columns));
    }

    [Fact]
    public void Cells_stretch_to_fill_the_group_inside_its_margins_and_fill_row_by_row_from_the_top_left()
    {
        (grid.fitType, grid.spacing) = (FitType.Uniform, new Vector2(10f, 20f));
        grid.Padding = new RectPadding(5f, 15f, 10f, 30f);
        var children = AddChildren(5);

        Layout();

        var cell = grid.cellSize;
        // Each cell gives up its share of the two gaps and both side margins: 100 - 6.667 - 1.667
        // - 5 = 86.667. Three such cells with 20 of gaps and 20 of margins fill the 300 exactly.
        Assert.Equal(300f / 3 - 10f / 3 * 2 - 5f / 3 - 15f / 3, cell.X, 3);
        // The same sum for two rows: 100 - 10 - 5 - 15 = 70.
        Assert.Equal(200f / 2 - 20f / 2 - 10f / 2 - 30f / 2, cell.Y, 3);
        var group = grid.RectTransform.Rect;
        // With three columns, index 4 falls in the second row and second column, one cell and one
        // gap from the margins each way.
        var fifth = children[4].CanvasRect;
        // Y grows upwards, so the top left corner pairs the smallest X with the largest Y.
        var origin = grid.RectTransform.LocalToCanvas(new Vector2(group.Min.X, group.Max.Y));
        Assert.Equal(origin.X + 5f + (cell.X + 10f), fifth.Min.X, 3);
        Assert.Equal(origin.Y - 10f - (cell.Y + 20f), fifth.Max.Y, 3);
        Assert.Equal(cell.X, fifth.Size.X, 3);
        Assert.Equal(cell.Y, fifth.Size.Y, 3);
    }

    [Fact]
    public void An_inactive_child_counts_for_the_grid_but_takes_no_cell_and_a_fixed_cell_height_stays()
    {
        (grid.fitType, grid.columns, grid.cellSize) = (FitType.FixedColumns, 2, new Vector2(10f, 40f));
        // The width is fitted to 300 / 2 = 150, while the height keeps the 40 set above.
        grid.fitX = true;
        var children = AddChildren(3);
        children[0].Object.SetActive(false);

        Layout();

        // The two active children would fit in one row, so a count of 2 shows that the inactive
        // one was included.
        Assert.Equal(2, grid.rows);
        Assert.Equal(new Vector2(150f, 40f), children[1].CanvasRect.Size);
        // Both active children share the top row, so the inactive first child left no hole in it.
        Assert.Equal(children[1].CanvasRect.Max.Y, children[2].CanvasRect.Max.Y);
        Assert.True(children[2].CanvasRect.Min.X > children[1].CanvasRect.Min.X);
    }

    [Fact]
    public void A_group_without_children_places_nothing()
    {
        grid.fitType = FitType.Uniform;
        Layout();
        Assert.Equal(Vector2.Zero, grid.cellSize);
    }

    private List<RectTransform> AddChildren(int count)
    {
        var children = new List<RectTransform>();
        for (var i = 0; i < count; i++)
            children.Add(new SceneObject($"cell{i}", grid.Transform).AddComponent<RectTransform>());
        return children;
    }

    private void Layout()
    {
        // Marks the grid first so that the next frame lays it out with the fields and children
        // just set.
        grid.MarkDirty();
        host.Step();
    }
}
