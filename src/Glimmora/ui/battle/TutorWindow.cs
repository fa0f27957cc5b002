using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;
using Nubrick.Windows;
using UI.Common;
using TutorMessageView = UI.Battle.TutorUI.MessageView;

namespace UI.Battle;

/// <summary>
/// The tutorial overlay the guide drives: a speech bubble placed once over a world object, and the prompt to
/// tap, shown while the guide waits for a tap.
/// </summary>
public sealed class TutorWindow : WindowView
{
    public TapTextView? tapTextView;
    public TutorMessageView? messageView;

    protected override void OnInit()
    {
        tapTextView?.Init();
        messageView?.Init();
        DynamicUI.Tutor.IsTapWaiting.AddListener(this, OnTapWaiting, executeImmediately: false);
        DynamicUI.Tutor.OnShowMessage += ShowMessage;
        DynamicUI.Tutor.OnHideMessage += HideMessage;
    }

    protected override void OnDestroy()
    {
        if (!Engine.IsRunning)
            return;
        DynamicUI.Tutor.OnShowMessage -= ShowMessage;
        DynamicUI.Tutor.OnHideMessage -= HideMessage;
    }

    private void OnTapWaiting(bool old, bool waiting)
    {
        if (waiting)
            tapTextView?.S();
        else
            tapTextView?.H();
    }

    // The bubble is placed where the object stands now; it does not follow it.
    private void ShowMessage(Transform target, string message)
    {
        if (messageView is null)
            return;
        messageView.Rect.SetViewportPosition(WorldPointPlacement.ViewportAbove(target, 0f));
        if (messageView.Text is { } text)
            text.Text = message;
        messageView.S();
    }

    private void HideMessage() => messageView?.H();
}
