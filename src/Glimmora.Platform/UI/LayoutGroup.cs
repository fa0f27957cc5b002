using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// The base of every layout: it gathers the active children that take part (no layout element ignoring
/// layout), records the group's min, preferred and flexible sizes per axis, and places a child along an axis
/// by its distance from the group's left (x) or top (y) edge and its size. The toolkit runs
/// <see cref="CalculateLayoutInputHorizontal"/>, <see cref="SetLayoutHorizontal"/>,
/// <see cref="CalculateLayoutInputVertical"/> and <see cref="SetLayoutVertical"/> in that order, when the group
/// is switched on and after <see cref="MarkDirty"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> rectChildren = [];
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private RectPadding padding;
    private UiAlignment childAlignment = UiAlignment.UpperLeft;
    private bool rebuilding;

    public RectPadding Padding { get => padding; set => SetProperty(ref padding, value); }

    public UiAlignment ChildAlignment { get => childAlignment; set => SetProperty(ref childAlignment, value); }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>The children placed by the last gather, in hierarchy order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    internal bool Queued { get; set; }

    internal int Depth
    {
        get
        {
            var depth = 0;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                depth++;
            return depth;
        }
    }

    public float GetTotalMinSize(int axis) => totalMin[axis];

    public float GetTotalPreferredSize(int axis) => totalPreferred[axis];

    public float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    /// <summary>Gathers the children that take part; groups that override it call it first.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).Object.GetComponent<RectTransform>() is { } child && LayoutUtility.TakesPart(child))
                rectChildren.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for a relayout at the next layout pass (changes a running layout makes to itself are ignored).</summary>
    public void MarkDirty()
    {
        if (!rebuilding && IsActiveAndEnabled && UiSystem.TryCurrent is { } ui)
            ui.Layout.MarkGroup(this);
    }

    internal void CalculateLayoutInput(int axis)
    {
        CalculateLayoutInputHorizontal();
        if (axis == 1)
            CalculateLayoutInputVertical();
    }

    internal void Rebuild()
    {
        rebuilding = true;
        try
        {
            CalculateLayoutInputHorizontal();
            SetLayoutHorizontal();
            CalculateLayoutInputVertical();
            SetLayoutVertical();
        }
        finally
        {
            rebuilding = false;
        }
    }

    protected internal override void Awake()
    {
        RectTransform = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
        RectTransform.LayoutGroup = this;
    }

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => RectTransform.ParentLayoutChanged();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0 for left or top alignment, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts on the axis, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + padding.OnAxis(axis);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var start = axis == 0 ? padding.Left : padding.Top;
        return start + (available - required) * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places <paramref name="child"/> <paramref name="position"/> from the left (x) or top (y) edge, sized <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        if (axis == 0)
            child.SizeDelta = child.SizeDelta with { X = size };
        else
            child.SizeDelta = child.SizeDelta with { Y = size };
        SetChildAlongAxis(child, axis, position);
    }

    /// <summary>Places <paramref name="child"/> along the axis keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        var (size, pivot) = (child.SizeDelta, child.Pivot);
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0f };
            child.AnchorMax = child.AnchorMax with { X = 0f };
            child.AnchoredPosition = child.AnchoredPosition with { X = position + size.X * pivot.X };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1f };
            child.AnchorMax = child.AnchorMax with { Y = 1f };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -position - size.Y * (1f - pivot.Y) };
        }
        child.EnsureUpToDate();
    }

    /// <summary>The child's current size on the axis.</summary>
    protected static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;

    /// <summary>Stores a layout setting and asks for a relayout when it changed.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }
}
