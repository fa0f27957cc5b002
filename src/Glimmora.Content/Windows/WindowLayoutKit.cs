using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Windows;

/// <summary>
/// What every window layout is made of: full-screen windows, views, rectangles stretched over a share of their
/// parent or pinned to one of its points at a fixed size, panels, outlined text and icons. Buttons and dialogs
/// come from <see cref="ButtonKit"/> and <see cref="DialogKit"/>; the look from <see cref="UiStyle"/>.
/// </summary>
public static class WindowLayoutKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = Vector2.One;
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// A hidden window of type <typeparamref name="T"/> filling <paramref name="parent"/>. A fading window starts
    /// transparent, so its first show fades in from nothing like every later one.
    /// </summary>
    public static T Window<T>(Transform parent, AnimationType animation) where T : View, new()
    {
        var window = View<T>(Stretch(parent, typeof(T).Name, Vector2.Zero, Vector2.One), animation);
        if (animation == AnimationType.Fade)
            window.CG.Alpha = window.animator.fadeAnimator.minOpacity;
        window.Object.SetActive(false);
        return window;
    }

    /// <summary>Makes the object of <paramref name="rect"/> a view of type <typeparamref name="T"/> with its canvas group and animator.</summary>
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

    /// <summary>A hidden view of its own over the rectangle: the popups, flags and panels windows show in a second stage.</summary>
    public static T HiddenView<T>(RectTransform rect, AnimationType animation) where T : View, new()
    {
        var view = View<T>(rect, animation);
        view.Object.SetActive(false);
        return view;
    }

    // Dialogs pop from 85 % size with a little overshoot; pop-ups inside windows rise from 400 units below their place.
    private static void Tune(ViewAnimator animator)
    {
        var scale = animator.scaleAnimator;
        (scale.duration, scale.minScale, scale.maxScale, scale.fadeEaseIn) = (0.15f, new Vector3(0.85f), Vector3.One, Glimmora.Platform.Tweening.Ease.OutBack);
        var swoop = animator.swoopAnimator;
        (swoop.inOffset, swoop.outOffset, swoop.inDuration, swoop.outDuration) = (new Vector2(0f, -400f), new Vector2(0f, -400f), 0.3f, 0.3f);
    }

    /// <summary>
    /// Registers <paramref name="build"/> as the template under <paramref name="key"/> and places one inactive copy
    /// under <paramref name="parent"/>: the template a view copies from (its pool's items, its labels, its bars).
    /// </summary>
    public static T Template<T>(Transform parent, string key, Action<SceneObject> build) where T : Component
    {
        var templates = Engine.Current.Service<TemplateRegistry>();
        templates.Register(key, build);
        var copy = templates.Instantiate(key, parent);
        copy.SetActive(false);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The template '{key}' has no {typeof(T).Name}.");
    }

    /// <summary>A rectangle spanning the anchors (fractions of the parent) exactly.</summary>
    public static RectTransform Stretch(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    /// <summary>
    /// A rectangle of a fixed <paramref name="size"/> pinned to the point <paramref name="anchor"/> of its parent
    /// (a fraction of it), its own matching point there, moved by <paramref name="offset"/>.
    /// </summary>
    public static RectTransform Pin(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, anchor);
        (rect.SizeDelta, rect.AnchoredPosition) = (size, offset);
        return rect;
    }

    /// <summary>An image over the whole rectangle: a tinted sprite, or a flat colour without one.</summary>
    public static Image Fill(RectTransform rect, Color color, string? sprite = null)
    {
        var image = rect.Object.AddComponent<Image>();
        (image.Color, image.Sprite) = (color, sprite);
        return image;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, string? sprite = null) =>
        Fill(Stretch(parent, name, anchorMin, anchorMax), color, sprite);

    /// <summary>A dark veil over the whole parent that also keeps presses from reaching what lies below.</summary>
    public static Image Backdrop(Transform parent) => Panel(parent, "Backdrop", Vector2.Zero, Vector2.One, UiStyle.Dim);

    /// <summary>An opaque full-screen ground for windows that replace the world.</summary>
    public static Image Ground(Transform parent) => Panel(parent, "Ground", Vector2.Zero, Vector2.One, UiStyle.Screen);

    /// <summary>
    /// Outlined text over the whole rectangle, so it reads on any floor or panel; a text too long for it shrinks,
    /// down to <see cref="UiStyle.SmallestShare"/> of its size.
    /// </summary>
    public static Label Write(RectTransform rect, string text, float size = UiStyle.TextSize, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var label = rect.Object.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, size, UiStyle.TextColor, alignment);
        label.MinFontSize = size * UiStyle.SmallestShare;
        (label.OutlineColor, label.OutlineWidth) = (UiStyle.Outline, UiStyle.OutlineWidth * size / UiStyle.TextSize);
        return label;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax,
        float size = UiStyle.TextSize, UiAlignment alignment = UiAlignment.MiddleCenter) =>
        Write(Stretch(parent, name, anchorMin, anchorMax), text, size, alignment);

    /// <summary>A sprite kept at its own proportions inside the rectangle; presses pass through it.</summary>
    public static Image Icon(RectTransform rect, string sprite)
    {
        var image = Fill(rect, Color.White, sprite);
        (image.PreserveAspect, image.RaycastTarget) = (true, false);
        return image;
    }

    /// <summary>
    /// An icon with a label to its right in a rectangle pinned like <see cref="Pin"/>: the icon is as tall as the
    /// rectangle, the label takes the rest, left-aligned (the gold and the energy counters).
    /// </summary>
    public static IconLabel IconWithLabel(Transform parent, string name, string sprite, string text, Vector2 anchor, Vector2 size,
        Vector2 offset = default, float textSize = UiStyle.HudTextSize)
    {
        var rect = Pin(parent, name, anchor, size, offset);
        var iconShare = size.Y / size.X;
        var icon = Icon(Stretch(rect.Transform, "Icon", Vector2.Zero, new Vector2(iconShare, 1f)), sprite);
        var label = Text(rect.Transform, "Label", text, new Vector2(iconShare + 0.04f, 0f), Vector2.One, textSize, UiAlignment.MiddleLeft);
        return new IconLabel(rect, icon, label);
    }
}
