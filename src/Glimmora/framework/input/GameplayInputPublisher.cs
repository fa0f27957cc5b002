using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>
/// Hands the readers' clicks and drags (viewport positions of the press and of now) to the game's listeners,
/// only while enabled. Disabled at creation; the boot enables it.
/// </summary>
public sealed class GameplayInputPublisher : NSSingleton<GameplayInputPublisher>
{
    private static readonly Action NoClick = static () => { };
    private static readonly Action<Vector3, Vector3> NoDrag = static (_, _) => { };

    private Action onClick = NoClick;
    private Action<Vector3, Vector3> onDragStart = NoDrag;
    private Action<Vector3, Vector3> onDrag = NoDrag;
    private Action<Vector3, Vector3> onDragEnd = NoDrag;
    private bool enable;

    public bool IsEnabled => enable;

    public void AddOnClickListener(Action action) => onClick += action;

    public void RemoveOnClickListener(Action action) => onClick = (onClick - action) ?? NoClick;

    public void AddOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart += action;

    public void RemoveOnDragStartListener(Action<Vector3, Vector3> action) => onDragStart = (onDragStart - action) ?? NoDrag;

    public void AddOnDragListener(Action<Vector3, Vector3> action) => onDrag += action;

    public void RemoveOnDragListener(Action<Vector3, Vector3> action) => onDrag = (onDrag - action) ?? NoDrag;

    public void AddOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd += action;

    public void RemoveOnDragEndListener(Action<Vector3, Vector3> action) => onDragEnd = (onDragEnd - action) ?? NoDrag;

    public void PublishClick()
    {
        if (enable)
            onClick();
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
        onClick = NoClick;
        onDragStart = onDrag = onDragEnd = NoDrag;
    }
}
