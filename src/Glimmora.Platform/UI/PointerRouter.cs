using System.Numerics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Turns the polled pointer into UI events. A press goes to the nearest handler of each kind on the hit
/// target or its ancestors, and only there; the press's handlers then receive its drag and release. A click
/// needs the release over the same click handler, and a drag that belongs to another object (a scroll view
/// around a button) cancels the click.
/// </summary>
internal sealed class PointerRouter(UiRaycaster raycaster)
{
    private readonly PointerEventData data = new();
    private Component? downHandler;
    private Component? upHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private bool eligibleForClick;

    /// <summary>Whether the current (or last) press began over a raycast target of the UI.</summary>
    internal bool PressBeganOverUI { get; private set; }

    internal bool PressActive { get; private set; }

    /// <summary>Pixels a press must move from its start before it counts as a drag.</summary>
    internal float DragThreshold { get; set; } = 10f;

    internal TextInput? FocusedInput { get; set; }

    internal void Route(Vector2 position, Vector2 delta, bool pressed, bool held, bool released)
    {
        data.Position = position;
        data.Delta = delta;
        if (pressed)
            Press(position);
        if (PressActive && (held || released) && delta != Vector2.Zero)
            Move(position);
        if (released && PressActive)
            Release(position);
    }

    private void Press(Vector2 position)
    {
        var hit = raycaster.Raycast(position);
        var from = hit?.Transform;
        (PressActive, PressBeganOverUI, eligibleForClick) = (true, hit is not null, true);
        (data.PressPosition, data.PressTarget, data.Dragging) = (position, hit, false);
        downHandler = FindHandler<IPointerDownHandler>(from);
        upHandler = FindHandler<IPointerUpHandler>(from);
        clickHandler = FindHandler<IPointerClickHandler>(from);
        dragHandler = FindHandler<IDragHandler>(from);
        if (FocusedInput is { } focused && FindHandler<TextInput>(from) != focused)
            focused.Blur();
        Deliver(downHandler, static (h, d) => ((IPointerDownHandler)h).OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        if (!IsLive(dragHandler))
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < DragThreshold)
                return;
            data.Dragging = true;
            if (clickHandler is not null && clickHandler.Object != dragHandler!.Object)
                eligibleForClick = false;
            Deliver(dragHandler!.Object.GetComponent<IBeginDragHandler>() as Component, static (h, d) => ((IBeginDragHandler)h).OnBeginDrag(d));
        }
        Deliver(dragHandler, static (h, d) => ((IDragHandler)h).OnDrag(d));
    }

    private void Release(Vector2 position)
    {
        PressActive = false;
        Deliver(upHandler, static (h, d) => ((IPointerUpHandler)h).OnPointerUp(d));
        if (data.Dragging && IsLive(dragHandler))
            Deliver(dragHandler!.Object.GetComponent<IEndDragHandler>() as Component, static (h, d) => ((IEndDragHandler)h).OnEndDrag(d));
        if (eligibleForClick && IsLive(clickHandler) && FindHandler<IPointerClickHandler>(raycaster.Raycast(position)?.Transform) == clickHandler)
            Deliver(clickHandler, static (h, d) => ((IPointerClickHandler)h).OnPointerClick(d));
        (downHandler, upHandler, clickHandler, dragHandler) = (null, null, null, null);
        (data.Dragging, data.PressTarget) = (false, null);
    }

    private void Deliver(Component? handler, Action<Component, PointerEventData> call)
    {
        if (!IsLive(handler))
            return;
        try
        {
            call(handler!, data);
        }
        catch (Exception exception)
        {
            Log.Exception($"Pointer handler {handler!.GetType().Name} on '{handler.Name}'", exception);
        }
    }

    private static bool IsLive(Component? handler) => handler is Behaviour { IsActiveAndEnabled: true };

    /// <summary>The first enabled <typeparamref name="T"/> on <paramref name="from"/> or its ancestors.</summary>
    internal static Component? FindHandler<T>(Transform? from) where T : class
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T and Behaviour { IsActiveAndEnabled: true } match)
                    return match;
        }
        return null;
    }
}
