namespace Glimmora.Platform.UI;

/// <summary>The enabled canvases of the engine, kept in draw order (sorted again only after a change).</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> enabled = [];
    private readonly List<Canvas> drawOrder = [];
    private bool orderChanged;

    /// <summary>Root canvases, lowest sort order first, then hierarchy order; nested canvases draw with their root.</summary>
    internal IReadOnlyList<Canvas> InDrawOrder
    {
        get
        {
            if (orderChanged)
                Sort();
            return drawOrder;
        }
    }

    internal void Add(Canvas canvas)
    {
        enabled.Add(canvas);
        MarkOrderChanged();
    }

    internal void Remove(Canvas canvas)
    {
        enabled.Remove(canvas);
        MarkOrderChanged();
    }

    internal void MarkOrderChanged()
    {
        orderChanged = true;
        UiSystem.TryCurrent?.Layout.MarkDirty();
    }

    private void Sort()
    {
        orderChanged = false;
        drawOrder.Clear();
        foreach (var canvas in enabled)
            if (canvas.RectTransform.ParentRect is null)
                Insert(canvas);
    }

    private void Insert(Canvas canvas)
    {
        var index = drawOrder.Count;
        while (index > 0 && DrawsAfter(drawOrder[index - 1], canvas))
            index--;
        drawOrder.Insert(index, canvas);
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder
            ? a.SortOrder > b.SortOrder
            : HierarchyOrder.Compare(a.Transform, b.Transform) > 0;
}
