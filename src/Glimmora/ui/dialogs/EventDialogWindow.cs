using Game.Pause;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// The dialog an event character opens: it names the character and closes on either of its buttons. The game stands still
/// from the start of its show to the start of its hide.
/// </summary>
public abstract class EventDialogWindow : WindowView, ICanPause
{
    public Button? closeButton;
    public Button? continueButton;

    protected override void OnInit()
    {
        closeButton?.AddClickListener(() => Hide(false));
        continueButton?.AddClickListener(() => Hide(false));
    }

    protected override void OnShowStart() => PauseManager.Pause(this);

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);
}
