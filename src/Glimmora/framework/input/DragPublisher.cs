using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>
/// What the two input stacks' gameplay publishers share: the drag listeners (viewport positions of the press and of
/// now) and the switch that lets events through only while enabled. Disabled at creation.
/// </summary>
public abstract class DragPublisher<T> : NSSingleton<T> where T : DragPublisher<T>, new()
{
    private static readonly Action<Vector3, Vector3> NoDrag = static (_, _) => { };

    private Action<Vector3, Vector3> onDragStart = NoDrag;
    private Action<Vector3, Vector3> onDrag = NoDrag;
    private Action<Vector3, Vector3> onDragEnd = NoDrag;

    public bool IsEnabled { get; private set; }

    public void AddOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart += action;

    public void RemoveOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart = (onDragStart - action) ?? NoDrag;

    public void AddOnDragListener(Action<Vector3, Vector3> action) => onDrag += action;

    public void RemoveOnDragListener(Action<Vector3, Vector3> action) => onDrag = (onDrag - action) ?? NoDrag;

    public void AddOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd += action;

    public void RemoveOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd = (onDragEnd - action) ?? NoDrag;

    public void PublishDragStart(Vector3 start, Vector3 current)
    {
        if (IsEnabled)
            onDragStart(start, current);
    }

    public void PublishDrag(Vector3 start, Vector3 current)
    {
        if (IsEnabled)
            onDrag(start, current);
    }

    public void PublishDragEnd(Vector3 start, Vector3 current)
    {
        if (IsEnabled)
            onDragEnd(start, current);
    }

    public void SetEnabled(bool value) => IsEnabled = value;

    /// <summary>Drops every listener.</summary>
    public virtual void Clear() => onDragStart = onDrag = onDragEnd = NoDrag;
}
