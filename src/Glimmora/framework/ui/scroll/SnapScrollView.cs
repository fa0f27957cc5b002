using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Nubrick.UI.Scroll;

/// <summary>
/// A snapping list of items: the scroller moves and snaps, a few recycled cells copied from
/// <see cref="CellTemplate"/> show the items in view, and the item snapped to the centre is the selection.
/// The context is shared by the list and its cells.
/// </summary>
public abstract class SnapScrollView<TItem, TContext> : Behaviour where TContext : ISnapScrollContext, new()
{
    public const float SelectDuration = 0.35f;

    // The shortest scroll the scroller still animates: it completes in its first update, without a visible move.
    public const float ImmediateDuration = 0.00001f;

    public ScrollSnap? scroller;
    public SnapScrollViewCell<TItem, TContext>? cellTemplate;

    private readonly List<TItem> items = [];
    private Action<int>? onSelectionChanged;
    private bool initialized;

    public TContext Context { get; } = new();

    public IReadOnlyList<TItem> Items => items;

    public SnapScrollViewCell<TItem, TContext>? CellTemplate => cellTemplate;

    public int SelectedIndex => Context.SelectedIndex;

    protected ScrollSnap Scroller => scroller ?? throw new InvalidOperationException($"The list '{Name}' has no scroller.");

    /// <summary>Makes the cells from the template; a tapped cell and a snap both select.</summary>
    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        Scroller.SetCellFactory(NewCell);
        Context.OnCellClicked = SelectCell;
        Scroller.SelectionChanged += UpdateSelection;
    }

    public void OnSelectionChanged(Action<int> callback) => onSelectionChanged = callback;

    /// <summary>Makes <paramref name="index"/> the selection when it is not already; each kind says in which order it tells and redraws.</summary>
    public abstract void UpdateSelection(int index);

    /// <summary>Selects the item and scrolls it to the centre; an index out of the list or already selected changes nothing.</summary>
    public void SelectCell(int index) => Select(index, SelectDuration);

    public void SelectCellImmediately(int index) => Select(index, ImmediateDuration);

    public void SelectNextCell() => SelectCell(Context.SelectedIndex + 1);

    public void SelectPrevCell() => SelectCell(Context.SelectedIndex - 1);

    /// <summary>Asks every cell in view to show its item again.</summary>
    public void Refresh() => scroller?.Refresh();

    protected void SetItems(IEnumerable<TItem> source)
    {
        items.Clear();
        items.AddRange(source);
    }

    protected void SetTotalCount() => Scroller.TotalCount = items.Count;

    protected void NotifySelectionChanged(int index) => onSelectionChanged?.Invoke(index);

    private void Select(int index, float duration)
    {
        if (index < 0 || index >= items.Count || index == Context.SelectedIndex)
            return;
        UpdateSelection(index);
        Scroller.ScrollTo(index, duration);
    }

    private ScrollSnapCell NewCell(Transform parent)
    {
        var template = cellTemplate ?? throw new InvalidOperationException($"The list '{Name}' has no cell template.");
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, parent);
        var cell = copy.GetComponent<SnapScrollViewCell<TItem, TContext>>()
            ?? throw new InvalidOperationException($"A copy of '{template.Name}' has no cell.");
        cell.Attach(this);
        return cell;
    }
}
