/*
 * Builds the wait for a rewarded video as one dialog with two bodies that fill the same area.
 * Counting makes the first, with the seconds and the bar, and Failed the second, with the message
 * and the retry button. Each writes its controls into the window and returns its root object,
 * which Build stores as state1 or state2, so the window can change its look by switching two
 * objects.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using Services.Ads;

namespace Glimmora.Content.Windows;

/// <summary>
/// The wait for a video: while counting, the seconds left over a draining bar; after the countdown ran out, a
/// message and the retry button. The close button on the panel's corner serves both.
/// </summary>
public static class LoadingAdsWindowLayout
{
    public static LoadingAdsWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LoadingAdsWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Rewarded video", withClose: true, new Vector2(920f, 900f));
        var body = panel.Body.Transform;
        // Set on the dialog and not in either state, so it stays in place when the states are
        // switched. It is present because the dialog was asked for a close button.
        window.closeButton = panel.Close;
        window.state1 = Counting(window, body);
        window.state2 = Failed(window, body);
        return window;
    }

    /// <summary>
    /// The window is passed in because the method has two kinds of result: the controls go into its
    /// fields, the root object is returned.
    /// </summary>
    private static SceneObject Counting(LoadingAdsWindow window, Transform body)
    {
        var counting = WindowLayoutKit.Stretch(body, "state1", Vector2.Zero, Vector2.One);
        var t = counting.Transform;
        WindowLayoutKit.Text(t, "message", "Loading the video", new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.95f)).Color = UiStyle.Muted;
        window.timerText = WindowLayoutKit.Text(t, "timerText", "10", new Vector2(0.3f, 0.38f), new Vector2(0.7f, 0.78f), 160f);
        var track = WindowLayoutKit.Pin(t, "timer", new Vector2(0.5f, 0.3f), new Vector2(640f, 36f));
        WindowLayoutKit.Fill(track, Color.White, "bar_background");
        var timer = WindowLayoutKit.Panel(track.Transform, "timerImage", Vector2.Zero, Vector2.One, Art.Palette.Gold, "bar_fill");
        // With a horizontal fill the bar drains by showing less of the image, while its rectangle
        // keeps the full width of the track.
        timer.FillMethod = FillMethod.Horizontal;
        window.timerImage = timer;
        return counting.Object;
    }

    private static SceneObject Failed(LoadingAdsWindow window, Transform body)
    {
        var failed = WindowLayoutKit.Stretch(body, "state2", Vector2.Zero, Vector2.One);
        var t = failed.Transform;
        WindowLayoutKit.Text(t, "message", "No video is available right now.", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.9f));
        window.retryButton = ButtonKit.Column(t, WindowLayoutKit.Bottom, new Vector2(0f, 130f),
            new ButtonSpec("retryButton", "Try again", UiStyle.Primary))[0];
        // Both states cover the whole body, so this one starts hidden and the countdown is what
        // shows first.
        failed.Object.SetActive(false);
        return failed.Object;
    }
}
