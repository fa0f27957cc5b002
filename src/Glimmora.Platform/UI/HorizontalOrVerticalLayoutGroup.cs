/*
 * Measures and places children in a line, with one code path for rows and columns: axis 0 is the
 * width, axis 1 the height. CalcAlongAxis adds up the children's sizes and stores the totals;
 * SetChildrenAlongAxis reads those totals back on the main axis, so it must run after the
 * measuring of the same axis. Both take their numbers from ChildSizes, which keeps measured and
 * placed sizes in step.
 */
namespace Glimmora.Platform.UI;

/// <summary>
/// Children in a row or a column. Along the main axis, controlled children get sizes between their min and
/// preferred when space is short, and share any surplus by their flexible sizes; with no flexible child the
/// row is placed by the alignment. Across, a controlled child fills the inner size (within its min and,
/// unless flexible, its preferred size).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;

    public float Spacing { get => spacing; set => SetProperty(ref spacing, value); }

    /// <summary>The group sets its children's widths (else each keeps its own).</summary>
    public bool ChildControlWidth { get => childControlWidth; set => SetProperty(ref childControlWidth, value); }

    public bool ChildControlHeight { get => childControlHeight; set => SetProperty(ref childControlHeight, value); }

    /// <summary>Every child counts as flexible (at least 1) in width.</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set => SetProperty(ref childForceExpandWidth, value); }

    public bool ChildForceExpandHeight { get => childForceExpandHeight; set => SetProperty(ref childForceExpandHeight, value); }

    private protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = Padding.OnAxis(axis);
        var (totalMin, totalPreferred, totalFlexible) = (padding, padding, 0f);
        // True for a row's height and a column's width, where children lie side by side and the
        // largest one counts instead of the sum.
        var acrossMainAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis);
            if (acrossMainAxis)
            {
                totalMin = System.Math.Max(min + padding, totalMin);
                totalPreferred = System.Math.Max(preferred + padding, totalPreferred);
                totalFlexible = System.Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after each child, but n children have n - 1 gaps: three of 100 with
        // spacing 10 and no padding give 330, then 320. An empty group keeps just its padding.
        if (!acrossMainAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, System.Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        if (isVertical ^ (axis == 1))
            PlaceAcross(axis);
        else
            PlaceAlong(axis);
    }

    private void PlaceAcross(int axis)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var innerSize = size - Padding.OnAxis(axis);
        var alignment = GetAlignmentOnAxis(axis);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // The inner Max keeps the upper bound from falling below min, which would make Clamp
            // throw. With size 200, padding 20, min 50 and preferred 100, a child gets 100, or 180
            // when flexible.
            var required = System.Math.Clamp(innerSize, min, System.Math.Max(min, flexible > 0f ? size : preferred));
            var start = GetStartOffset(axis, required);
            if (Controls(axis))
                SetChildAlongAxis(child, axis, start, required);
            else
                SetChildAlongAxis(child, axis, start + (required - SizeOf(child, axis)) * alignment);
        }
    }

    private void PlaceAlong(int axis)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var (totalMin, totalPreferred, totalFlexible) = (GetTotalMinSize(axis), GetTotalPreferredSize(axis), GetTotalFlexibleSize(axis));
        var surplus = size - totalPreferred;
        var perFlexible = 0f;
        // Without a flexible child nothing can take the surplus, so the whole block shifts by the
        // alignment; this branch also keeps the division below from dividing by zero.
        if (surplus > 0f && totalFlexible == 0f)
            position = GetStartOffset(axis, totalPreferred - Padding.OnAxis(axis));
        else if (surplus > 0f)
            perFlexible = surplus / totalFlexible;
        // How far children grow from min to preferred: totals of 100 and 300 in a size of 200 give
        // 0.5. Below the total min it stays 0, so children keep their min and run past the end.
        var minToPreferred = totalMin == totalPreferred ? 0f : System.Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        var alignment = GetAlignmentOnAxis(axis);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // A surplus of 200 over flexible sizes 1 and 3 is 50 per unit, adding 50 and 150.
            var childSize = min + (preferred - min) * minToPreferred + flexible * perFlexible;
            if (Controls(axis))
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - SizeOf(child, axis)) * alignment);
            // Advances by the slot, not the child's own size, so an uncontrolled child smaller
            // than its slot leaves the next child's position unchanged.
            position += childSize + spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal min and preferred mean an uncontrolled child's slot never shrinks below its
            // present size.
            min = preferred = SizeOf(child, axis);
            flexible = 0f;
        }
        // Applies to uncontrolled children too: their slot grows while they keep their size and
        // are aligned inside it.
        if (axis == 0 ? childForceExpandWidth : childForceExpandHeight)
            flexible = System.Math.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
}
