using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// The revival offer: a popup with the countdown in big seconds over a draining bar, the video button that
/// revives, and the close button that gives up.
/// </summary>
public static class ResurrectionDialogWindowLayout
{
    public static ResurrectionDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<ResurrectionDialogWindow>(parent, AnimationType.Fade);
        // Escape pauses elsewhere: pressed as the hero falls, it must not throw the revival away unseen.
        var panel = DialogKit.Dialog(window.Transform, "Revive?", withClose: true, new Vector2(920f, 900f), escapeCloses: false);
        window.popup = DialogKit.Popup<View>(panel);
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Watch a video to fight on with full health.", new Vector2(0.05f, 0.82f), new Vector2(0.95f, 0.98f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        window.timerText = WindowLayoutKit.Text(body, "timerText", "5", new Vector2(0.3f, 0.48f), new Vector2(0.7f, 0.82f), 180f);
        var track = WindowLayoutKit.Pin(body, "timer", new Vector2(0.5f, 0.44f), new Vector2(640f, 36f));
        WindowLayoutKit.Fill(track, Color.White, "bar_background");
        var timer = WindowLayoutKit.Panel(track.Transform, "timerImage", Vector2.Zero, Vector2.One, Art.Palette.Gold, "bar_fill");
        timer.FillMethod = FillMethod.Horizontal;
        window.timerImage = timer;
        window.paymentButtonView = ButtonKit.PayControl(body, "paymentButtonView", WindowLayoutKit.Bottom, UiStyle.ButtonSize,
            new Vector2(0f, 60f), PayOptions.Ads, adsCaption: "Revive");
        window.closeButton = panel.Close!;
        return window;
    }
}
