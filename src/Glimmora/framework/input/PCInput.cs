using System.Numerics;
using Glimmora.Platform.Input;

namespace Nubrick.Input;

/// <summary>
/// Reads the primary mouse button every frame: a release is a click or a drag's end; a held button that has left
/// its press point starts or continues a drag, and a frame back on the press point raises nothing.
/// </summary>
public sealed class PCInput : BaseInput<PCInput>
{
    private const int MousePointerId = -1;

    public Vector3 mousePosition;

    protected override void Update()
    {
        mousePosition = ViewportPoint.Of(Pointer.Position);
        if (Pointer.ReleasedThisFrame)
            Released();
        else if (Pointer.PressedThisFrame)
            Pressed();
        else if (Pointer.Held)
            Held();
    }

    private void Released()
    {
        if (dragging)
            OnDragEnd(dragStartPosition, mousePosition);
        else
            OnClick();
        dragging = false;
    }

    private void Pressed() => Begin(IsPointerOverUI(MousePointerId), mousePosition);

    private void Held()
    {
        if (!ViewportPoint.Same(mousePosition, dragStartPosition))
            Hold(mousePosition);
    }
}
