/*
 * Maps the mouse button's state each frame to at most one press, release or hold.
 */
using System.Numerics;
using Glimmora.Platform.Input;
using Nubrick.Input;

namespace Nubrick.SInput;

/// <summary>Reads the primary mouse button every frame.</summary>
public sealed class PCInput : BaseInput<PCInput>
{
    private const int MousePointerId = -1;

    public Vector3 mousePosition;

    protected override void Update()
    {
        mousePosition = ViewportPoint.Of(Pointer.Position);
        // Hold has no movement test here: the first held frame after a press starts a drag even
        // with a still mouse.
        if (Pointer.PressedThisFrame)
            Press(MousePointerId, mousePosition);
        else if (Pointer.ReleasedThisFrame)
            Release(mousePosition);
        else if (Pointer.Held)
            Hold(mousePosition);
    }
}
