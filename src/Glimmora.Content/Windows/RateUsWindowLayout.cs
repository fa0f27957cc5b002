using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>The rate prompt: rate and later, and the close button on the panel's corner.</summary>
public static class RateUsWindowLayout
{
    public static RateUsWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<RateUsWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Enjoying the game?", withClose: true, new Vector2(920f, 800f));
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Centre, new Vector2(0f, 90f),
            new ButtonSpec("acceptButton", "Rate", UiStyle.Positive), new ButtonSpec("cancelButton", "Later", UiStyle.Secondary));
        (window.acceptButton, window.cancelButton, window.closeButton) = (buttons[0], buttons[1], panel.Close);
        return window;
    }
}
