using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>An event character's dialog: its name as the title, a line of what it says, and a button to go on.</summary>
public static class EventDialogWindowLayout
{
    public static T Build<T>(Transform parent, string title, string message) where T : EventDialogWindow, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Scale);
        var panel = DialogKit.Dialog(window.Transform, title, withClose: true, new Vector2(920f, 700f));
        WindowLayoutKit.Text(panel.Body.Transform, "Message", message, new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.9f));
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 120f),
            new ButtonSpec("continueButton", "Continue", UiStyle.Positive));
        window.closeButton = panel.Close;
        window.continueButton = buttons[0];
        return window;
    }
}
