namespace Glimmora.Platform.UI;

/// <summary>
/// The min, preferred and flexible sizes of a rectangle on an axis (0 horizontal, 1 vertical): a layout
/// element's set values win, else a layout group's computed totals, else 0. Preferred is never below min.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Pick(rect, axis, static (e, a) => e.Min(a), static (g, a) => g.GetTotalMinSize(a));

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        System.Math.Max(GetMinSize(rect, axis), Pick(rect, axis, static (e, a) => e.Preferred(a), static (g, a) => g.GetTotalPreferredSize(a)));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Pick(rect, axis, static (e, a) => e.Flexible(a), static (g, a) => g.GetTotalFlexibleSize(a));

    /// <summary>True when the child takes part in its parent's layout.</summary>
    internal static bool TakesPart(RectTransform rect) =>
        rect.IsActiveAndEnabled && rect.LayoutElement is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Pick(RectTransform rect, int axis, Func<LayoutElement, int, float> fromElement, Func<LayoutGroup, int, float> fromGroup)
    {
        if (rect.LayoutElement is { IsActiveAndEnabled: true } element && fromElement(element, axis) >= 0f)
            return fromElement(element, axis);
        if (rect.LayoutGroup is { IsActiveAndEnabled: true } group)
        {
            group.CalculateLayoutInput(axis);
            return System.Math.Max(0f, fromGroup(group, axis));
        }
        return 0f;
    }
}
