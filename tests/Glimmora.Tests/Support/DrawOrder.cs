using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Glimmora.Tests.Support;

/// <summary>What the desktop would draw, in its order: every canvas, each tree depth first, hidden objects skipped.</summary>
internal static class DrawOrder
{
    /// <summary>
    /// How much of a label still shows at its centre through the images drawn over it: its own alpha, times one
    /// less the alpha of each covering image. Icons (drawn at their own proportions) are taken as see-through.
    /// </summary>
    public static float Visibility(Label label)
    {
        var point = label.RectTransform.ScreenRect.Center;
        var visibility = 0f;
        foreach (var graphic in Drawn())
        {
            if (ReferenceEquals(graphic, label))
                visibility = label.DrawAlpha;
            else if (graphic is Image { PreserveAspect: false } image && image.RectTransform.ScreenRect.Contains(point))
                visibility *= 1f - image.DrawAlpha;
        }
        return visibility;
    }

    private static IEnumerable<Graphic> Drawn()
    {
        foreach (var canvas in Canvas.AllInDrawOrder)
            foreach (var graphic in Drawn(canvas.Transform))
                yield return graphic;
    }

    private static IEnumerable<Graphic> Drawn(Transform node)
    {
        if (!node.Object.ActiveInHierarchy)
            yield break;
        foreach (var component in node.Object.Components)
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                yield return graphic;
        for (var i = 0; i < node.ChildCount; i++)
            foreach (var graphic in Drawn(node.GetChild(i)))
                yield return graphic;
    }
}
