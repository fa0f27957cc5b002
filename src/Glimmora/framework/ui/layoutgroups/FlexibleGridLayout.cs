using System.Numerics;
using Glimmora.Platform.UI;

namespace Dependencies.Nubrick.UI.LayoutGroups;

/// <summary>
/// A grid whose rows and columns follow from the number of children and the fit type, filled row by row from
/// the top left; on each axis with its fit flag set the cells stretch to fill the group. Inactive children
/// count for the grid size but take no cell. A fixed row or column count below 1 is taken as 1.
/// </summary>
public sealed class FlexibleGridLayout : LayoutGroup
{
    public FitType fitType;
    public int rows;
    public int columns;
    public Vector2 cellSize;
    public Vector2 spacing;
    public bool fitX;
    public bool fitY;

    public override void CalculateLayoutInputVertical()
    {
        base.CalculateLayoutInputHorizontal();
        var count = Transform.ChildCount;
        if (count == 0)
            return;
        ChooseGrid(count);
        FitCells();
        PlaceChildren();
    }

    public override void SetLayoutHorizontal()
    {
    }

    public override void SetLayoutVertical()
    {
    }

    private void ChooseGrid(int count)
    {
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
        {
            (fitX, fitY) = (true, true);
            rows = columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        }
        if (fitType is FitType.FixedColumns)
            columns = Math.Max(1, columns);
        if (fitType is FitType.FixedRows)
            rows = Math.Max(1, rows);
        if (fitType is FitType.Uniform or FitType.Width or FitType.FixedColumns)
            rows = CeilDiv(count, columns);
        if (fitType is FitType.Uniform or FitType.Height or FitType.FixedRows)
            columns = CeilDiv(count, rows);
    }

    private void FitCells()
    {
        var size = RectTransform.Rect.Size;
        if (fitX)
            cellSize.X = size.X / columns - spacing.X / columns * (columns - 1) - Padding.Left / columns - Padding.Right / columns;
        if (fitY)
            cellSize.Y = size.Y / rows - spacing.Y / rows * (rows - 1) - Padding.Top / rows - Padding.Bottom / rows;
    }

    private void PlaceChildren()
    {
        for (var i = 0; i < RectChildren.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var child = RectChildren[i];
            SetChildAlongAxis(child, 0, (cellSize.X + spacing.X) * column + Padding.Left, cellSize.X);
            SetChildAlongAxis(child, 1, (cellSize.Y + spacing.Y) * row + Padding.Top, cellSize.Y);
        }
    }

    private static int CeilDiv(int count, int divisor) => (int)MathF.Ceiling(count / (float)divisor);
}
