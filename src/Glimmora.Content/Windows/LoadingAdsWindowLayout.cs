using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using Services.Ads;

namespace Glimmora.Content.Windows;

/// <summary>
/// The wait for a video: while counting, the seconds left over a draining bar; after the countdown ran out, a
/// message and the retry button. The close button stays in both.
/// </summary>
public static class LoadingAdsWindowLayout
{
    private static readonly Color TimerColor = new(1f, 0.8f, 0.2f);

    public static LoadingAdsWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LoadingAdsWindow>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        var counting = WindowLayoutKit.Rect(t, "state1", Vector2.Zero, Vector2.One).Object;
        WindowLayoutKit.Title(counting.Transform, "Loading the video");
        window.timerText = WindowLayoutKit.Text(counting.Transform, "timerText", "10", new Vector2(0.3f, 0.62f), new Vector2(0.7f, 0.78f), 150f);
        var timer = WindowLayoutKit.Panel(counting.Transform, "timerImage", new Vector2(0.2f, 0.58f), new Vector2(0.8f, 0.6f), TimerColor);
        timer.FillMethod = FillMethod.Horizontal;
        window.timerImage = timer;
        window.state1 = counting;
        var failed = WindowLayoutKit.Rect(t, "state2", Vector2.Zero, Vector2.One).Object;
        WindowLayoutKit.Title(failed.Transform, "No video");
        WindowLayoutKit.Text(failed.Transform, "message", "No video is available right now.", new Vector2(0.08f, 0.62f), new Vector2(0.92f, 0.76f));
        window.retryButton = WindowLayoutKit.RowButton(failed.Transform, "retryButton", "Try again", 0);
        failed.SetActive(false);
        window.state2 = failed;
        window.closeButton = WindowLayoutKit.RowButton(t, "closeButton", "Close", 2);
        window.Object.SetActive(false);
        return window;
    }
}
