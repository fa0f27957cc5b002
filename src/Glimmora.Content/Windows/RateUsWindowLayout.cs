using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>The rate prompt: rate, later and close.</summary>
public static class RateUsWindowLayout
{
    public static RateUsWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<RateUsWindow>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Enjoying the game?");
        window.acceptButton = WindowLayoutKit.RowButton(t, "acceptButton", "Rate", 0);
        window.cancelButton = WindowLayoutKit.RowButton(t, "cancelButton", "Later", 1);
        window.closeButton = WindowLayoutKit.RowButton(t, "closeButton", "Close", 2);
        window.closeButton.IsCancel = true;
        window.Object.SetActive(false);
        return window;
    }
}
