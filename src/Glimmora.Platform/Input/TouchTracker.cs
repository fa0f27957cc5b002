using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// Synthesises the one-finger touch from the mouse: began on press; moved or stationary while held; ended on
/// release; cancelled when the window loses focus during the touch. After a cancel only a new press starts a touch.
/// </summary>
internal sealed class TouchTracker
{
    private const int FingerId = 0;

    private bool active;

    public void Update(bool focused)
    {
        if (active)
            Continue(focused);
        else if (focused && Pointer.PressedThisFrame)
            Begin();
        else
            Touches.Clear();
    }

    public void Reset()
    {
        active = false;
        Touches.Clear();
    }

    private void Begin()
    {
        active = true;
        Touches.Set(new Touch(FingerId, Pointer.Position, Vector2.Zero, TouchPhase.Began));
    }

    private void Continue(bool focused)
    {
        var phase = !focused ? TouchPhase.Canceled
            : !Pointer.Held ? TouchPhase.Ended
            : Pointer.Delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        active = phase is TouchPhase.Moved or TouchPhase.Stationary;
        Touches.Set(new Touch(FingerId, Pointer.Position, Pointer.Delta, phase));
    }
}
