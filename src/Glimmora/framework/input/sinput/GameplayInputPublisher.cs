using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.SInput;

/// <summary>Hands presses, releases and drags (viewport positions) to the listeners, only while enabled. Disabled at creation.</summary>
public sealed class GameplayInputPublisher : NSSingleton<GameplayInputPublisher>
{
    private static readonly Action<Vector3> NoPoint = static _ => { };
    private static readonly Action<Vector3, Vector3> NoDrag = static (_, _) => { };

    private Action<Vector3> onDown = NoPoint;
    private Action<Vector3> onUp = NoPoint;
    private Action<Vector3, Vector3> onDragStart = NoDrag;
    private Action<Vector3, Vector3> onDrag = NoDrag;
    private Action<Vector3, Vector3> onDragEnd = NoDrag;
    private bool enable;

    public bool IsEnabled => enable;

    public void AddOnDownListener(Action<Vector3> action) => onDown += action;

    public void RemoveOnDownListener(Action<Vector3> action) => onDown = (onDown - action) ?? NoPoint;

    public void AddOnUpListener(Action<Vector3> action) => onUp += action;

    public void RemoveOnUpListener(Action<Vector3> action) => onUp = (onUp - action) ?? NoPoint;

    public void AddOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart += action;

    public void RemoveOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart = (onDragStart - action) ?? NoDrag;

    public void AddOnDragListener(Action<Vector3, Vector3> action) => onDrag += action;

    public void RemoveOnDragListener(Action<Vector3, Vector3> action) => onDrag = (onDrag - action) ?? NoDrag;

    public void AddOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd += action;

    public void RemoveOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd = (onDragEnd - action) ?? NoDrag;

    public void PublishDown(Vector3 position)
    {
        if (enable)
            onDown(position);
    }

    public void PublishUp(Vector3 position)
    {
        if (enable)
            onUp(position);
    }

    public void PublishDragStart(Vector3 start, Vector3 current)
    {
        if (enable)
            onDragStart(start, current);
    }

    public void PublishDrag(Vector3 start, Vector3 current)
    {
        if (enable)
            onDrag(start, current);
    }

    public void PublishDragEnd(Vector3 start, Vector3 current)
    {
        if (enable)
            onDragEnd(start, current);
    }

    public void SetEnabled(bool value) => enable = value;

    /// <summary>Drops every listener.</summary>
    public void Clear()
    {
        onDown = onUp = NoPoint;
        onDragStart = onDrag = onDragEnd = NoDrag;
    }
}
