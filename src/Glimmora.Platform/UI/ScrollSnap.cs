using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// A snapping scroll view over <see cref="TotalCount"/> items. The scroll position is in items (item i is
/// centred at position i); a few recycled cells show the items in view. Dragging moves the position and a
/// release snaps to the nearest item (a flick carries it on). Scrolls run on unscaled time, so they go on
/// while the game is paused; a duration as short as 0.00001 s completes in the first update.
/// </summary>
public sealed class ScrollSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float FlickTime = 0.1f;

    private readonly List<ScrollSnapCell> cells = [];
    private Func<Transform, ScrollSnapCell>? createCell;
    private int totalCount;
    private float position;
    private (float From, float To, float Duration, float Elapsed, Func<float, float> Ease)? scroll;
    private (float Position, float Velocity, int Frame)? drag;

    public ScrollAxis Axis { get; set; } = ScrollAxis.Horizontal;

    /// <summary>The share of the viewport between neighbouring cells.</summary>
    public float CellInterval { get; set; } = 0.25f;

    /// <summary>Where the selected item sits in the viewport, 0.5 for the centre.</summary>
    public float ScrollOffset { get; set; } = 0.5f;

    /// <summary>Seconds a release takes to snap.</summary>
    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>The parent of the cells; the scroll view's own object when unset.</summary>
    public Transform? Content { get; set; }

    public int TotalCount
    {
        get => totalCount;
        set
        {
            totalCount = System.Math.Max(0, value);
            SetPosition(Clamp(position), force: true);
        }
    }

    public float Position => position;

    /// <summary>The item the view last snapped (or is snapping) to; -1 before the first.</summary>
    public int SelectedIndex { get; private set; } = -1;

    public bool IsScrolling => scroll is not null || drag is not null;

    /// <summary>Raised with the new position whenever it changes.</summary>
    public event Action<float>? PositionChanged;

    /// <summary>Raised when the item being snapped to changes.</summary>
    public event Action<int>? SelectionChanged;

    public event Action<int>? CellClicked;

    /// <summary>How cells are made (from the content's template) under the given parent; cells are made once and recycled.</summary>
    public void SetCellFactory(Func<Transform, ScrollSnapCell> factory)
    {
        createCell = factory;
        SetPosition(position, force: true);
    }

    /// <summary>Scrolls to <paramref name="index"/> over <paramref name="duration"/> seconds, OutCubic unless another ease is given.</summary>
    public void ScrollTo(int index, float duration, Func<float, float>? ease = null)
    {
        if (totalCount == 0)
            return;
        index = System.Math.Clamp(index, 0, totalCount - 1);
        drag = null;
        scroll = (position, index, duration, 0f, ease ?? OutCubic);
        Select(index);
    }

    /// <summary>Puts <paramref name="index"/> in place at once.</summary>
    public void JumpTo(int index)
    {
        if (totalCount == 0)
            return;
        index = System.Math.Clamp(index, 0, totalCount - 1);
        (scroll, drag) = (null, null);
        Select(index);
        SetPosition(index);
    }

    public void SelectNext() => StepSelection(+1);

    public void SelectPrevious() => StepSelection(-1);

    /// <summary>Asks every cell in view to show its item again.</summary>
    public void Refresh()
    {
        foreach (var cell in cells)
            if (cell.Index >= 0)
                cell.UpdateContent(cell.Index);
    }

    public void ClickCell(int index) => CellClicked?.Invoke(index);

    public void OnBeginDrag(PointerEventData eventData)
    {
        scroll = null;
        drag = (position, 0f, Time.FrameCount);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (drag is not { } state)
            return;
        var moved = DragInItems(eventData.Position - eventData.PressPosition);
        var before = position;
        SetPosition(Clamp(state.Position + moved));
        var dt = Time.UnscaledDeltaTime;
        drag = (state.Position, dt > 0f ? (position - before) / dt : 0f, Time.FrameCount);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (drag is not { } state || totalCount == 0)
            return;
        drag = null;
        // A finger that rested before lifting does not flick.
        var velocity = Time.FrameCount - state.Frame <= 1 ? state.Velocity : 0f;
        var target = (int)MathF.Round(Clamp(position + velocity * FlickTime));
        ScrollTo(target, SnapDuration);
    }

    protected internal override void Update()
    {
        if (scroll is not { } s)
            return;
        var elapsed = s.Elapsed + Time.UnscaledDeltaTime;
        var t = s.Duration <= 0f ? 1f : System.Math.Min(1f, elapsed / s.Duration);
        scroll = t >= 1f ? null : s with { Elapsed = elapsed };
        SetPosition(s.From + (s.To - s.From) * s.Ease(t));
    }

    protected internal override void OnEnable() => SetPosition(position, force: true);

    private void StepSelection(int step)
    {
        var index = SelectedIndex + step;
        if (index >= 0 && index < totalCount)
            ScrollTo(index, SnapDuration);
    }

    private void Select(int index)
    {
        if (index == SelectedIndex)
            return;
        SelectedIndex = index;
        SelectionChanged?.Invoke(index);
    }

    private float DragInItems(Vector2 pixels)
    {
        var size = Object.GetComponent<RectTransform>()?.ScreenRect.Size ?? Vector2.One;
        var (along, extent) = Axis == ScrollAxis.Horizontal ? (-pixels.X, size.X) : (pixels.Y, size.Y);
        return extent <= 0f || CellInterval <= 0f ? 0f : along / (extent * CellInterval);
    }

    private float Clamp(float value) => totalCount == 0 ? 0f : System.Math.Clamp(value, 0f, totalCount - 1);

    private void SetPosition(float value, bool force = false)
    {
        if (value == position && !force)
            return;
        position = value;
        UpdateCells();
        PositionChanged?.Invoke(position);
    }

    private void UpdateCells()
    {
        if (createCell is null || CellInterval <= 0f)
            return;
        var slots = (int)MathF.Ceiling(1f / CellInterval) + 1;
        while (cells.Count < slots)
            cells.Add(NewCell());
        var first = (int)MathF.Ceiling(position - ScrollOffset / CellInterval);
        for (var i = 0; i < slots; i++)
            Show(cells[Mod(first + i, slots)], first + i);
    }

    private void Show(ScrollSnapCell cell, int index)
    {
        var cellPosition = ScrollOffset + (index - position) * CellInterval;
        var visible = index >= 0 && index < totalCount && cellPosition >= 0f && cellPosition <= 1f;
        cell.Object.SetActive(visible);
        if (!visible)
        {
            cell.Index = -1;
            return;
        }
        if (cell.Index != index)
        {
            cell.Index = index;
            cell.UpdateContent(index);
        }
        cell.UpdatePosition(cellPosition);
    }

    private ScrollSnapCell NewCell()
    {
        var cell = createCell!(Content ?? Transform);
        cell.Owner = this;
        cell.Object.SetActive(false);
        return cell;
    }

    private static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    /// <summary>The default ease of scrolls: fast start, gentle stop.</summary>
    private static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }
}
