using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;

namespace UI.Common;

/// <summary>
/// A plain full-screen message over everything, for a failure the game cannot go on from (a broken boot), so the
/// player sees what happened instead of a frozen screen.
/// </summary>
public static class ErrorScreen
{
    private const int TopmostSortOrder = 10_000;

    public static Label Show(string message)
    {
        var canvas = new SceneObject("ErrorScreen").AddComponent<Canvas>();
        canvas.SortOrder = TopmostSortOrder;
        var panel = Stretch(new SceneObject("Panel", canvas.Transform).AddComponent<RectTransform>(), Vector2.Zero, Vector2.One);
        panel.Object.AddComponent<Image>().Color = new Color(0.08f, 0.05f, 0.07f);
        var text = Stretch(new SceneObject("Message", panel.Transform).AddComponent<RectTransform>(), new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.7f));
        var label = text.Object.AddComponent<Label>();
        (label.Text, label.FontSize, label.Alignment) = ("The game could not start.\n\n" + RichText.Escape(message, 400), 44f, UiAlignment.MiddleCenter);
        return label;
    }

    private static RectTransform Stretch(RectTransform rect, Vector2 min, Vector2 max)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (min, max, Vector2.Zero, Vector2.Zero);
        return rect;
    }
}
