using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>
/// What the pointer readers of both input stacks share, on the shared surviving object: where the press began and
/// whether it is a drag, and the press's over-UI state, decided once at the press, which drops every event of a
/// press that began over the UI before it reaches the stack's gameplay publisher.
/// </summary>
public abstract class PointerReader<T, TPublisher> : SSingleton<T>
    where T : PointerReader<T, TPublisher>, new()
    where TPublisher : DragPublisher<TPublisher>, new()
{
    public Vector3 dragStartPosition;
    public bool dragging;

    protected bool isOverUI;

    public bool IsOverUI
    {
        get => isOverUI;
        set => isOverUI = value;
    }

    /// <summary>The stack's gameplay publisher.</summary>
    protected static TPublisher Publisher => NSSingleton<TPublisher>.I;

    public virtual void Init()
    {
    }

    public void OnDragStart(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            Publisher.PublishDragStart(start, current);
    }

    public void OnDrag(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            Publisher.PublishDrag(start, current);
    }

    public void OnDragEnd(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            Publisher.PublishDragEnd(start, current);
    }

    /// <summary>A held frame: the first one after the press starts the drag, every later one continues it.</summary>
    protected void Hold(Vector3 position)
    {
        if (dragging)
        {
            OnDrag(dragStartPosition, position);
            return;
        }
        dragging = true;
        OnDragStart(dragStartPosition, position);
    }

    /// <summary>A press at <paramref name="position"/>: its over-UI state for the whole press, and where it began.</summary>
    protected void Begin(bool overUI, Vector3 position)
    {
        isOverUI = overUI;
        dragStartPosition = position;
    }
}
