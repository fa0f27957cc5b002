using Glimmora.Platform.Logging;
using Nubrick.Windows;

namespace AI.NPC;

/// <summary>
/// An event character that opens its dialog: when the player closes the dialog the character rises out while the
/// window hides, and at the top it frees its place on the floor. Without its window it leaves at once, so the room
/// is never left waiting for it.
/// </summary>
public abstract class DialogEventNpc<TWindow> : EventNPCBase where TWindow : WindowView
{
    public override void OnTriggerEvent()
    {
        if (ShowDialog(WindowsManager.Required) is not { } window)
        {
            Log.Warning($"{GetType().Name}: no {typeof(TWindow).Name} to open; the character leaves.");
            Leave();
            return;
        }
        window.HideStartEventsQueue.Enqueue(Leave);
    }

    /// <summary>Opens the character's own dialog over whatever is open.</summary>
    protected abstract TWindow? ShowDialog(WindowsManager windows);

    private void Leave() => Hide(() => NPCManager.I?.ReleaseOnScene());
}
