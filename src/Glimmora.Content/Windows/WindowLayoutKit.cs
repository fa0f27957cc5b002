using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Windows;

/// <summary>
/// The pieces every placeholder layout is made of: a full-screen window, dark panels, titles and big labelled
/// buttons, placed by anchors so they read at any portrait size (reference 1080 x 1920).
/// </summary>
public static class WindowLayoutKit
{
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.14f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.42f, 0.78f);
    public static readonly Color TextColor = Color.White;
    public const float TitleSize = 72f;
    public const float TextSize = 52f;

    /// <summary>A window of type <typeparamref name="T"/> filling <paramref name="parent"/>, with its canvas group and animator.</summary>
    public static T Window<T>(Transform parent, AnimationType animation) where T : View, new()
    {
        var rect = Rect(parent, typeof(T).Name, Vector2.Zero, Vector2.One);
        return View<T>(rect, animation);
    }

    /// <summary>Makes the object of <paramref name="rect"/> a view of type <typeparamref name="T"/>.</summary>
    public static T View<T>(RectTransform rect, AnimationType animation = AnimationType.None) where T : View, new()
    {
        var cg = rect.Object.AddComponent<CanvasGroup>();
        var view = rect.Object.AddComponent<T>();
        view.cg = cg;
        view.rect = rect;
        view.animator.animationType = animation;
        Tune(view.animator);
        return view;
    }

    // Dialogs pop from 85 % size; pop-ups inside windows rise from 400 units below their place.
    private static void Tune(ViewAnimator animator)
    {
        animator.scaleAnimator.duration = 0.15f;
        animator.scaleAnimator.minScale = new Vector3(0.85f);
        animator.scaleAnimator.maxScale = Vector3.One;
        animator.swoopAnimator.inOffset = new Vector2(0f, -400f);
        animator.swoopAnimator.outOffset = new Vector2(0f, -400f);
        animator.swoopAnimator.inDuration = 0.3f;
        animator.swoopAnimator.outDuration = 0.3f;
    }

    /// <summary>A rectangle spanning the anchors (fractions of the parent) exactly.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var image = Rect(parent, name, anchorMin, anchorMax).Object.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax, float size = TextSize)
    {
        var label = Rect(parent, name, anchorMin, anchorMax).Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TextColor;
        return label;
    }

    public static Label Title(Transform parent, string text) =>
        Text(parent, "Title", text, new Vector2(0.05f, 0.82f), new Vector2(0.95f, 0.92f), TitleSize);

    /// <summary>A big button with its label centred on it.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax)
    {
        var image = Panel(parent, name, anchorMin, anchorMax, ButtonColor);
        Text(image.Transform, "Label", text, Vector2.Zero, Vector2.One);
        return image.Object.AddComponent<Button>();
    }

    /// <summary>A button in the row of big buttons, counted from the top of the screen's middle.</summary>
    public static Button RowButton(Transform parent, string name, string text, int row) =>
        Button(parent, name, text, new Vector2(0.2f, 0.56f - 0.12f * row), new Vector2(0.8f, 0.65f - 0.12f * row));

    /// <summary>A dark panel over the whole parent that also keeps pointer presses from reaching what lies below.</summary>
    public static Image Backdrop(Transform parent) => Panel(parent, "Backdrop", Vector2.Zero, Vector2.One, PanelColor);
}
