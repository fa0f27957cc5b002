/*
 * Builds the rating prompt: a popup panel with a message, a row of stars and three ways to answer,
 * plus a figure that stands outside the panel. Build collects the stars in an array ordered from
 * left to right, so a star's index is its place in the row. The figure is a hidden view with its
 * own scale animation, kept apart from the popup so that it can appear after it.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// The rate prompt: a popup with five stars, rate and later, and the close button on its corner; the wizard
/// peeks in above it once the popup has shown.
/// </summary>
public static class RateUsWindowLayout
{
    public const int StarCount = 5;

    public static RateUsWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<RateUsWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Enjoying the game?", withClose: true, new Vector2(920f, 860f));
        window.popup = DialogKit.Popup<View>(panel);
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Tell other wizards what you think!", new Vector2(0.05f, 0.8f), new Vector2(0.95f, 0.98f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        window.stars = [.. Enumerable.Range(0, StarCount).Select(i => Star(body, i))];
        var buttons = ButtonKit.Column(body, WindowLayoutKit.Bottom, new Vector2(0f, 210f),
            new ButtonSpec("acceptButton", "Rate", UiStyle.Positive), new ButtonSpec("cancelButton", "Later", UiStyle.Secondary));
        (window.acceptButton, window.cancelButton, window.closeButton) = (buttons[0], buttons[1], panel.Close);
        // Parented to the window, not the panel, so the popup's own animation does not carry the
        // figure along.
        window.character = Character(window.Transform);
        return window;
    }

    private static RateUsStarView Star(Transform body, int index)
    {
        var step = 150f;
        // Measuring from the middle index centres the row for any count: five stars stand at -300,
        // -150, 0, 150 and 300. A step of 150 leaves 20 between stars 130 wide.
        var rect = WindowLayoutKit.Pin(body, $"star{index}", new Vector2(0.5f, 0.62f), new Vector2(130f, 130f),
            new Vector2((index - (StarCount - 1) / 2f) * step, 0f));
        var view = WindowLayoutKit.View<RateUsStarView>(rect);
        // The picture has an inner view of its own, so it can be shown or hidden while the outer
        // one keeps its place in the row.
        view.star = WindowLayoutKit.View<View>(WindowLayoutKit.Stretch(rect.Transform, "star", Vector2.Zero, Vector2.One));
        WindowLayoutKit.Icon(view.star.Rect, "star");
        return view;
    }

    private static View Character(Transform parent)
    {
        var rect = WindowLayoutKit.Pin(parent, "character", WindowLayoutKit.Centre, new Vector2(300f, 300f), new Vector2(0f, 560f));
        var character = WindowLayoutKit.HiddenView<View>(rect, AnimationType.Scale);
        // From a scale of zero the figure grows out of nothing instead of starting at a reduced
        // size.
        character.animator.scaleAnimator.minScale = Vector3.Zero;
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "figure", Vector2.Zero, Vector2.One), "hero");
        return character;
    }
}
