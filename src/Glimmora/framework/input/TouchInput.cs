using System.Numerics;
using Glimmora.Platform.Input;

namespace Nubrick.Input;

/// <summary>
/// Reads the first touch every frame. A touch that never moves by <see cref="DragThreshold"/> pixels in one frame
/// ends as a click; once it moves it is a drag until it ends. A cancelled touch raises nothing and leaves the drag
/// state as it was, so the next touch carries on that drag.
/// </summary>
public sealed class TouchInput : BaseInput<TouchInput>
{
    public const float DragThreshold = 0.01f;

    public Vector3 touchPosition;

    protected override void Update()
    {
        if (Touches.Count == 0)
            return;
        var touch = Touches.GetTouch(0);
        touchPosition = ViewportPoint.Of(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(IsPointerOverUI(touch.FingerId), touchPosition);
                break;
            case TouchPhase.Moved:
                Moved(touch.Delta);
                break;
            case TouchPhase.Stationary:
                if (dragging)
                    OnDrag(dragStartPosition, touchPosition);
                break;
            case TouchPhase.Ended:
                Ended();
                break;
        }
    }

    // A move too small to tell from a tap starts no drag.
    private void Moved(Vector2 delta)
    {
        if (dragging || delta.Length() >= DragThreshold)
            Hold(touchPosition);
    }

    private void Ended()
    {
        if (!dragging)
        {
            OnClick();
            return;
        }
        OnDragEnd(dragStartPosition, touchPosition);
        dragging = false;
    }
}
