using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The terms of the advertising network with one button to accept them.</summary>
public static class TermsDialogWindowLayout
{
    private const string Terms =
        "This game shows videos from an advertising network, which may use data about your device to choose them. "
        + "Tap OK to accept these terms.";

    public static TermsDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<TermsDialogWindow>(parent, AnimationType.Scale);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Terms of use");
        var panel = WindowLayoutKit.Rect(t, "termsView", new Vector2(0.08f, 0.6f), new Vector2(0.92f, 0.8f));
        WindowLayoutKit.Text(panel.Transform, "text", Terms, Vector2.Zero, Vector2.One);
        window.termsView = WindowLayoutKit.View<Nubrick.Windows.View>(panel, AnimationType.Fade);
        window.okButton = WindowLayoutKit.RowButton(t, "okButton", "OK", 1);
        window.Object.SetActive(false);
        return window;
    }
}
