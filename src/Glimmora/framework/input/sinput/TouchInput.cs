/*
 * Turns the phase of touch 0 into a press, hold or release once per frame.
 */
using System.Numerics;
using Glimmora.Platform.Input;
using Nubrick.Input;

namespace Nubrick.SInput;

/// <summary>Reads the first touch every frame; a cancelled touch raises nothing.</summary>
public sealed class TouchInput : BaseInput<TouchInput>
{
    public Vector3 touchPosition;

    protected override void Update()
    {
        // With no touch, touchPosition keeps its last value.
        if (Touches.Count == 0)
            return;
        var touch = Touches.GetTouch(0);
        touchPosition = ViewportPoint.Of(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.FingerId, touchPosition);
                break;
            // A resting finger counts as well: one stationary frame after the press starts the
            // drag, so Ended raises up, then drag end.
            case TouchPhase.Moved or TouchPhase.Stationary:
                Hold(touchPosition);
                break;
            case TouchPhase.Ended:
                Release(touchPosition);
                break;
        }
    }
}
