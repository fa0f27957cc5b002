/*
 * Builds the tutorial window with two views of its own, the speech bubble and the tap prompt. The
 * window and both views start inactive, so showing the window alone reveals neither; each has to
 * be shown separately.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Windows.Animator;
using UI.Battle;
using TutorMessageView = UI.Battle.TutorUI.MessageView;

namespace Glimmora.Content.Windows;

/// <summary>The tutorial overlay over the room: the guide's speech bubble, set over whom it speaks for, and the pulsing prompt to tap.</summary>
public static class TutorWindowLayout
{
    public static TutorWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<TutorWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        var bubble = WindowLayoutKit.Pin(t, "messageView", WindowLayoutKit.Bottom, new Vector2(620f, 190f));
        // Presses pass through the bubble's image to what lies below it.
        WindowLayoutKit.Fill(bubble, Color.White, "speech_bubble").RaycastTarget = false;
        var message = WindowLayoutKit.HiddenView<TutorMessageView>(bubble, AnimationType.Scale);
        // The view gets the bubble's own rectangle, so moving it carries the background and the
        // text together.
        message.rectT = bubble;
        message.text = WindowLayoutKit.Text(bubble.Transform, "text", string.Empty, new Vector2(0.06f, 0.25f), new Vector2(0.94f, 0.95f));
        (message.text.Color, message.text.OutlineWidth) = (Art.Palette.Ink, 0f);
        var tap = WindowLayoutKit.Pin(t, "tapTextView", new Vector2(0.5f, 0.2f), new Vector2(900f, 160f));
        var prompt = WindowLayoutKit.HiddenView<TapTextView>(tap, AnimationType.Fade);
        // The font size starts at PulseFrom, and Write also derives the outline width and the
        // smallest font size from it.
        prompt.text = WindowLayoutKit.Write(tap, "Tap to continue", TapTextView.PulseFrom);
        prompt.text.RaycastTarget = false;
        window.tapTextView = prompt;
        window.messageView = message;
        return window;
    }
}
