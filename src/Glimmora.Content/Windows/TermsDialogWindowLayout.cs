/*
 * Builds the terms dialog as a hidden, fading window: a panel without a close button, the text in
 * a fading view, and one OK button. The window component gets references to the view and the
 * button, which its own code works with.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows;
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
        var window = WindowLayoutKit.Window<TermsDialogWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Terms of use", withClose: false, new Vector2(920f, 900f));
        var body = panel.Body.Transform;
        // The text spans 35 % to 95 % of the body's height, leaving the lower part for the
        // 130-unit button row.
        var terms = WindowLayoutKit.Stretch(body, "termsView", new Vector2(0.03f, 0.35f), new Vector2(0.97f, 0.95f));
        WindowLayoutKit.Write(terms, Terms);
        window.termsView = WindowLayoutKit.View<View>(terms, AnimationType.Fade);
        // One spec goes in, so index 0 is the OK button.
        window.okButton = ButtonKit.Column(body, WindowLayoutKit.Bottom, new Vector2(0f, 130f),
            new ButtonSpec("okButton", "OK", UiStyle.Positive))[0];
        return window;
    }
}
