using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// Ability cards as every choice draws them: a framed card with the ability's icon at its left, its name in gold and
/// what it does below, and, for the event dialogs' cells, room on the right or at the bottom for the pay control.
/// </summary>
public static class AbilityCardKit
{
    public const string CardSprite = "panel";

    /// <summary>
    /// A card over the whole of <paramref name="rect"/>, its texts ending at <paramref name="textRight"/> and above
    /// <paramref name="textBottom"/> (shares of its size), put under <paramref name="words"/> when given (a rectangle
    /// over the same place that shows and hides them).
    /// </summary>
    public static AbilityCard Card(RectTransform rect, float textRight = 0.96f, float textBottom = 0.08f, Transform? words = null)
    {
        var textParent = words ?? rect.Transform;
        var ground = WindowLayoutKit.Fill(rect, UiStyle.Well, CardSprite);
        var size = rect.Rect;
        var side = (size.Height - 40f) * (1f - textBottom);
        var iconShare = side / size.Width;
        var icon = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "image", new Vector2(0.03f, textBottom + 0.06f),
            new Vector2(0.03f + iconShare, 0.94f)), "white");
        var left = 0.06f + iconShare;
        var name = WindowLayoutKit.Text(textParent, "text", string.Empty, new Vector2(left, 0.6f), new Vector2(textRight, 0.94f),
            UiStyle.TextSize, UiAlignment.MiddleLeft);
        name.Color = UiStyle.TitleColor;
        var description = WindowLayoutKit.Text(textParent, "descriptionText", string.Empty, new Vector2(left, textBottom + 0.04f),
            new Vector2(textRight, 0.6f), UiStyle.SmallSize, UiAlignment.UpperLeft);
        description.Color = UiStyle.Muted;
        return new AbilityCard(ground, icon, name, description);
    }

    /// <summary>An event dialog's offer cell of type <typeparamref name="T"/> pinned like <see cref="WindowLayoutKit.Pin"/>, popping in and out by its scale.</summary>
    public static T Cell<T>(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float textRight = 0.96f, float textBottom = 0.08f)
        where T : AbilityCellView, new()
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, size, offset);
        var cell = WindowLayoutKit.View<T>(rect, AnimationType.Scale);
        cell.animator.scaleAnimator.minScale = Vector3.Zero;
        var card = Card(rect, textRight, textBottom);
        (cell.image, cell.text, cell.descriptionText) = (card.Icon, card.Name, card.Description);
        return cell;
    }
}
