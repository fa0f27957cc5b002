using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;

namespace Glimmora.Content.Windows;

/// <summary>
/// Dialogs as every window draws them: a veil over the screen and, centred on it, an opaque panel with its title
/// and, when asked, a close button at its top right corner. Nothing of the window below shows through the panel.
/// </summary>
public static class DialogKit
{
    public const string PanelSprite = "dialog_panel";

    /// <param name="escapeCloses">Whether Escape presses the close button; off where a stray Escape must not give an offer up.</param>
    public static DialogPanel Dialog(Transform parent, string title, bool withClose, Vector2? size = null, bool escapeCloses = true)
    {
        var backdrop = WindowLayoutKit.Backdrop(parent);
        var panel = WindowLayoutKit.Pin(parent, "popup", WindowLayoutKit.Centre, size ?? UiStyle.DialogSize);
        WindowLayoutKit.Fill(panel, Color.White, PanelSprite);
        var band = UiStyle.TitleBand / panel.SizeDelta.Y;
        var titleText = WindowLayoutKit.Text(panel.Transform, "Title", title, new Vector2(0.1f, 1f - band), new Vector2(0.9f, 1f), UiStyle.TitleSize);
        titleText.Color = UiStyle.TitleColor;
        var close = withClose ? Close(panel.Transform, escapeCloses) : null;
        var body = WindowLayoutKit.Stretch(panel.Transform, "Body", new Vector2(0.03f, 0.04f), new Vector2(0.97f, 1f - band));
        return new DialogPanel(backdrop, panel, titleText, close, body);
    }

    /// <summary>
    /// Makes the dialog's panel the popup of a two-stage dialog: a view of its own that pops in from nothing over
    /// the veil once the window has shown.
    /// </summary>
    public static T Popup<T>(DialogPanel dialog) where T : View, new()
    {
        var popup = WindowLayoutKit.View<T>(dialog.Panel, AnimationType.Scale);
        popup.animator.scaleAnimator.minScale = Vector3.Zero;
        return popup;
    }

    /// <summary>The close button overlapping a panel's top right corner; Escape presses it too unless told not to.</summary>
    public static Button Close(Transform panel, bool escapeCloses = true)
    {
        var close = ButtonKit.IconButton(panel, "closeButton", "close", WindowLayoutKit.TopRight, UiStyle.CloseSize, new Vector2(30f, 30f), UiStyle.Danger);
        close.IsCancel = escapeCloses;
        return close;
    }
}
