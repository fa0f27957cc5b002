/*
 * Builds a small UI scene wholly from code, under a name the engine can load. The build makes one
 * stretched root carrying the windows manager, hangs a panel, a dialog and a cover under it, lets
 * the manager collect them, and hands that manager to a director, whose Start initialises it and
 * loops the show. The window builders rest on a few helpers that create an object under a given
 * parent and return its component, so calls can nest. Nothing is kept between builds except the
 * shared colours.
 */
using System.Numerics;
using Dependencies.Nubrick.UI.LayoutGroups;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.UI.Bar;
using Nubrick.Windows;
using UI.Common;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the window toolkit, opened with <c>--sample windows</c>: a fading panel shown alone, a
/// scaling dialog over it with a swooping popup, a value bar, a partly filled image, a flexible grid and the
/// loading cover.
/// </summary>
public static class WindowsSample
{
    public const string SceneName = "sample_windows";

    /// <summary>
    /// Also the popup's background, so a change here shows in both; Dialog likewise colours the
    /// grid cells, and Accent both the countdown and the bar's fill.
    /// </summary>
    private static readonly Color Panel = new(0.16f, 0.18f, 0.24f);
    private static readonly Color Dialog = new(0.28f, 0.22f, 0.4f);
    private static readonly Color Accent = new(0.95f, 0.75f, 0.2f);

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var root = Stretch(new SceneObject("Windows", canvas.Transform).AddComponent<RectTransform>());
        var manager = root.Object.AddComponent<WindowsManager>();
        BuildPanel(root);
        BuildDialog(root);
        BuildCover(root);
        // Collect runs once the three windows stand under the manager's object, and before the
        // director can call Init on it.
        manager.Collect();
        // The director's Start uses its manager without a null check, so the field has to be set
        // before Start runs.
        new SceneObject("Director").AddComponent<WindowsSampleDirector>().manager = manager;
    }

    private static void BuildPanel(RectTransform root)
    {
        var window = Window<SamplePanelWindow>(root, "Panel", Panel, AnimationType.Fade);
        Text(window.Rect, "Windows sample", new Vector2(0f, 780f), 72f);
        BuildBar(window.Rect);
        BuildGrid(window.Rect);
    }

    private static void BuildDialog(RectTransform root)
    {
        // Passing a size keeps the dialog a fixed box; the panel and the cover pass none and fill
        // the root.
        var dialog = Window<SampleDialogWindow>(root, "Dialog", Dialog, AnimationType.Scale, new Vector2(800f, 900f));
        var scale = dialog.animator.scaleAnimator;
        (scale.duration, scale.minScale, scale.fadeEaseIn) = (0.15f, new Vector3(0.85f), Ease.OutBack);
        Text(dialog.Rect, "A dialog over the panel", new Vector2(0f, 350f), 48f);
        var countdown = Box(dialog.Rect, "Countdown", Accent, new Vector2(0f, 120f), new Vector2(240f, 240f));
        (countdown.FillMethod, countdown.FillAmount) = (FillMethod.Radial, 0.6f);
        // The popup is a plain View, not a WindowView, so the director shows it through
        // dialog.popup instead of asking the manager for it.
        var popup = Box(dialog.Rect, "Popup", Panel, new Vector2(0f, -250f), new Vector2(600f, 220f)).Object.AddComponent<View>();
        popup.animator.animationType = AnimationType.Swoop;
        // The director shows the popup 1 + 1.7 = 2.7 seconds into its loop, so a 0.6 second entry
        // lasts until about 3.3; an entry shorter than 0.3 would be over by the three-second mark.
        var swoop = popup.animator.swoopAnimator;
        (swoop.inOffset, swoop.outOffset, swoop.inDuration, swoop.outDuration) = (new Vector2(0f, -400f), new Vector2(0f, -400f), 0.6f, 0.3f);
        (swoop.inMoveEase, swoop.inScaleEase, swoop.outMoveEase, swoop.outScaleEase) = (Ease.OutBack, Ease.OutQuad, Ease.InQuad, Ease.InQuad);
        Text(popup.Rect, "Swoop!", Vector2.Zero, 56f);
        // Starts inactive, so the dialog opens without it until the director's call; the dialog
        // itself initialises and hides it through the field set next.
        popup.Object.SetActive(false);
        dialog.popup = popup;
    }

    private static void BuildCover(RectTransform root)
    {
        var cover = Window<LoadingScreenWindow>(root, "Cover", Color.Black, AnimationType.Fade);
        cover.loadingScreen0 = Text(cover.Rect, "Loading...", Vector2.Zero, 64f).Object;
        cover.loadingScreen1 = Box(cover.Rect, "White", Color.White, Vector2.Zero, new Vector2(1080f, 1920f)).Object;
        cover.Object.SetActive(false);
    }

    private static void BuildBar(RectTransform parent)
    {
        var bar = Box(parent, "Bar", Color.Gray, new Vector2(0f, 560f), new Vector2(800f, 60f)).Object.AddComponent<CMBarView>();
        // The zero size is only a placeholder: Stretch then ties the fill's rectangle to the
        // bar's.
        bar.fillImage0 = Box(bar.Object.GetComponent<RectTransform>()!, "Fill", Accent, Vector2.Zero, Vector2.Zero);
        Stretch(bar.fillImage0.RectTransform);
        bar.text = Text(bar.Object.GetComponent<RectTransform>()!, string.Empty, Vector2.Zero, 40f);
        (bar.visibleCurrent, bar.visibleMax) = (true, true);
        // Set last, once the fill image, the label and both visibility flags are in place; 60 of
        // 100 is a bar six tenths full.
        bar.SetValue(60f, 100f);
    }

    private static void BuildGrid(RectTransform parent)
    {
        var area = Box(parent, "Grid", Color.Clear, new Vector2(0f, -200f), new Vector2(900f, 900f)).RectTransform;
        var grid = area.Object.AddComponent<FlexibleGridLayout>();
        (grid.fitType, grid.spacing) = (FitType.Uniform, new Vector2(20f, 20f));
        // Cells get no size or position of their own, since the grid layout on their parent
        // arranges them.
        for (var i = 0; i < 5; i++)
            Text(Box(area, $"Cell{i}", Dialog, Vector2.Zero, Vector2.Zero).RectTransform, $"{i + 1}", Vector2.Zero, 64f);
    }

    /// <summary>
    /// Makes the window's background first and puts the window component on that same object, so
    /// window.Rect is the background's rectangle and content placed in it moves with it.
    /// </summary>
    private static T Window<T>(RectTransform root, string name, Color color, AnimationType animation, Vector2? size = null) where T : WindowView, new()
    {
        var image = Box(root, name, color, Vector2.Zero, size ?? Vector2.Zero);
        if (size is null)
            Stretch(image.RectTransform);
        var window = image.Object.AddComponent<T>();
        window.animator.animationType = animation;
        return window;
    }

    private static Image Box(RectTransform parent, string name, Color color, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent.Transform).AddComponent<Image>();
        image.Color = color;
        (image.RectTransform.AnchoredPosition, image.RectTransform.SizeDelta) = (position, size);
        return image;
    }

    /// <summary>
    /// The box is 800 wide and one and a half font sizes high, so 72-point text gets a height of
    /// 108.
    /// </summary>
    private static Label Text(RectTransform parent, string text, Vector2 position, float size)
    {
        var label = new SceneObject("Label", parent.Transform).AddComponent<Label>();
        (label.Text, label.FontSize) = (text, size);
        (label.RectTransform.AnchoredPosition, label.RectTransform.SizeDelta) = (position, new Vector2(800f, size * 1.5f));
        return label;
    }

    /// <summary>
    /// Anchors at the parent's opposite corners with a zero size delta make the rectangle match its
    /// parent and follow its size. It returns its argument so that Build can use it inside an
    /// expression.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rect;
    }
}
