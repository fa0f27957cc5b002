using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>The revival offer: the countdown in seconds over a shrinking bar, revive, and the close button that gives up.</summary>
public static class ResurrectionDialogWindowLayout
{
    public static ResurrectionDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<ResurrectionDialogWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Revive?", withClose: true, new Vector2(920f, 900f));
        var body = panel.Body.Transform;
        window.timerText = WindowLayoutKit.Text(body, "timerText", "5", new Vector2(0.3f, 0.55f), new Vector2(0.7f, 0.95f), 160f);
        var track = WindowLayoutKit.Pin(body, "timer", new Vector2(0.5f, 0.5f), new Vector2(640f, 36f));
        WindowLayoutKit.Fill(track, Color.White, "bar_background");
        var timer = WindowLayoutKit.Panel(track.Transform, "timerImage", Vector2.Zero, Vector2.One, Art.Palette.Gold, "bar_fill");
        timer.FillMethod = FillMethod.Horizontal;
        window.timerImage = timer;
        window.reviveButton = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 130f),
            new ButtonSpec("reviveButton", "Revive", UiStyle.Positive))[0];
        window.closeButton = panel.Close;
        return window;
    }
}
