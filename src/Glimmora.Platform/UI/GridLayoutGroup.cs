using System.Numerics;

namespace Glimmora.Platform.UI;

/// <summary>
/// Cells of one size, filled row by row from the top left with a fixed number of columns; the block of
/// cells is placed in the group by the alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f);
    private Vector2 spacing;
    private int columnCount = 3;

    public Vector2 CellSize { get => cellSize; set => SetProperty(ref cellSize, value); }

    public Vector2 Spacing { get => spacing; set => SetProperty(ref spacing, value); }

    /// <summary>Cells per row, at least 1.</summary>
    public int ColumnCount { get => columnCount; set => SetProperty(ref columnCount, System.Math.Max(1, value)); }

    private int RowCount => (RectChildren.Count + columnCount - 1) / columnCount;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var width = Padding.Horizontal + Span(columnCount, cellSize.X, spacing.X);
        SetLayoutInputForAxis(width, width, 0f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var height = Padding.Vertical + Span(RowCount, cellSize.Y, spacing.Y);
        SetLayoutInputForAxis(height, height, 0f, 1);
    }

    public override void SetLayoutHorizontal() => PlaceCells(0);

    public override void SetLayoutVertical() => PlaceCells(1);

    private void PlaceCells(int axis)
    {
        var children = RectChildren;
        var used = axis == 0 ? System.Math.Min(columnCount, children.Count) : RowCount;
        var (cell, gap) = axis == 0 ? (cellSize.X, spacing.X) : (cellSize.Y, spacing.Y);
        var start = GetStartOffset(axis, Span(used, cell, gap));
        for (var i = 0; i < children.Count; i++)
        {
            var slot = axis == 0 ? i % columnCount : i / columnCount;
            SetChildAlongAxis(children[i], axis, start + (cell + gap) * slot, cell);
        }
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;
}
