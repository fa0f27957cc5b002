using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>The revival offer: the countdown in seconds over a shrinking bar, revive and give up.</summary>
public static class ResurrectionDialogWindowLayout
{
    public static ResurrectionDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<ResurrectionDialogWindow>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Revive?");
        window.timerText = WindowLayoutKit.Text(t, "timerText", "5", new Vector2(0.3f, 0.68f), new Vector2(0.7f, 0.8f), 120f);
        var timer = WindowLayoutKit.Panel(t, "timerImage", new Vector2(0.2f, 0.66f), new Vector2(0.8f, 0.675f), new Color(1f, 0.8f, 0.2f));
        timer.FillMethod = FillMethod.Horizontal;
        window.timerImage = timer;
        window.reviveButton = WindowLayoutKit.RowButton(t, "reviveButton", "Revive", 0);
        window.closeButton = WindowLayoutKit.RowButton(t, "closeButton", "Give up", 1);
        window.Object.SetActive(false);
        return window;
    }
}
