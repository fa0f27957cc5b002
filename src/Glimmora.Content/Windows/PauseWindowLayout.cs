using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>The pause menu: play and home, and over them the "leave the run?" confirmation on a panel that hides the menu's.</summary>
public static class PauseWindowLayout
{
    public static PauseWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<PauseWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Paused", withClose: false);
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 290f),
            new ButtonSpec("playButton", "Play", UiStyle.Positive), new ButtonSpec("homeButton", "Home", UiStyle.Secondary));
        (window.playButton, window.homeButton) = (buttons[0], buttons[1]);
        window.playButton.IsCancel = true;
        window.exitPopupView = ExitPopup(window.Transform);
        return window;
    }

    private static ExitPopupView ExitPopup(Transform parent)
    {
        var popup = WindowLayoutKit.HiddenView<ExitPopupView>(WindowLayoutKit.Stretch(parent, "exitPopupView", Vector2.Zero, Vector2.One), AnimationType.Fade);
        var panel = DialogKit.Dialog(popup.Transform, "Leave the run?", withClose: false);
        popup.titleText = panel.Title;
        popup.messageText = WindowLayoutKit.Text(panel.Body.Transform, "messageText", "Your progress in this chapter will be lost.",
            new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.95f));
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 290f),
            new ButtonSpec("confirmButton", "Leave", UiStyle.Danger), new ButtonSpec("closeButton", "Stay", UiStyle.Secondary));
        (popup.confirmButton, popup.closeButton) = (buttons[0], buttons[1]);
        popup.closeButton.IsCancel = true;
        return popup;
    }
}
