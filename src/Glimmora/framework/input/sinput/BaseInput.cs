using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.SInput;

/// <summary>
/// A per-frame pointer reader of the press-and-release stack. It hands downs, ups and drags to this stack's
/// gameplay publisher, unless the press that produced them began over the UI.
/// </summary>
public abstract class BaseInput<T> : SSingleton<T> where T : BaseInput<T>, new()
{
    protected bool isOverUI;
    protected bool dragging;
    protected Vector3 dragStartPosition;

    public bool IsOverUI
    {
        get => isOverUI;
        set => isOverUI = value;
    }

    public virtual void Init()
    {
    }

    public void OnDown(Vector3 position)
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishDown(position);
    }

    public void OnUp(Vector3 position)
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishUp(position);
    }

    public void OnDragStart(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishDragStart(start, current);
    }

    public void OnDrag(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishDrag(start, current);
    }

    public void OnDragEnd(Vector3 start, Vector3 current)
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishDragEnd(start, current);
    }

    /// <summary>A press: decides the over-UI state for the whole press, raises down, remembers where it began.</summary>
    protected void Press(int pointerId, Vector3 position)
    {
        isOverUI = EventSystemContainer.I?.IsPointerOverUI(pointerId) == true;
        OnDown(position);
        dragStartPosition = position;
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

    /// <summary>A release: up, then the drag's end when the press was dragged.</summary>
    protected void Release(Vector3 position)
    {
        OnUp(position);
        if (!dragging)
            return;
        OnDragEnd(dragStartPosition, position);
        dragging = false;
    }
}
