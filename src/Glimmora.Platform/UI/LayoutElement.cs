using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Sizes a layout group uses for this child instead of the computed ones; negative means "not set". With
/// <see cref="IgnoreLayout"/> the group leaves the child where it is.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float minWidth = -1f;
    private float minHeight = -1f;
    private float preferredWidth = -1f;
    private float preferredHeight = -1f;
    private float flexibleWidth = -1f;
    private float flexibleHeight = -1f;
    private bool ignoreLayout;
    private RectTransform? rect;

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }

    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }

    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    /// <summary>Share of the surplus width this child takes, relative to its siblings (tweened by tab strips).</summary>
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }

    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            if (ignoreLayout == value)
                return;
            ignoreLayout = value;
            ParentChanged();
        }
    }

    public float Min(int axis) => axis == 0 ? minWidth : minHeight;

    public float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    public float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    internal void Attach(RectTransform rectTransform)
    {
        rect = rectTransform;
        rect.LayoutElement = this;
    }

    protected internal override void Awake()
    {
        if (Object.GetComponent<RectTransform>() is { } existing)
            Attach(existing);
    }

    protected internal override void OnEnable() => ParentChanged();

    protected internal override void OnDisable() => ParentChanged();

    private void Set(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        ParentChanged();
    }

    private void ParentChanged() => rect?.ParentLayoutChanged();
}
