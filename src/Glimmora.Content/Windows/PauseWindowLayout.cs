using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>The pause menu: play and home, and over them the "leave the run?" confirmation.</summary>
public static class PauseWindowLayout
{
    public static PauseWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<PauseWindow>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Paused");
        window.playButton = WindowLayoutKit.RowButton(t, "playButton", "Play", 0);
        window.playButton.IsCancel = true;
        window.homeButton = WindowLayoutKit.RowButton(t, "homeButton", "Home", 1);
        window.exitPopupView = ExitPopup(t);
        window.Object.SetActive(false);
        return window;
    }

    private static ExitPopupView ExitPopup(Transform parent)
    {
        var popup = WindowLayoutKit.View<ExitPopupView>(WindowLayoutKit.Rect(parent, "exitPopupView", Vector2.Zero, Vector2.One), AnimationType.Swoop);
        var t = popup.Transform;
        WindowLayoutKit.Backdrop(t);
        popup.titleText = WindowLayoutKit.Title(t, "Leave the run?");
        popup.messageText = WindowLayoutKit.Text(t, "messageText", "Your progress in this chapter will be lost.", new Vector2(0.08f, 0.68f), new Vector2(0.92f, 0.8f));
        popup.confirmButton = WindowLayoutKit.RowButton(t, "confirmButton", "Leave", 0);
        popup.closeButton = WindowLayoutKit.RowButton(t, "closeButton", "Stay", 1);
        popup.closeButton.IsCancel = true;
        popup.Object.SetActive(false);
        return popup;
    }
}
