using System.Numerics;
using Nubrick.Input;

namespace Nubrick.SInput;

/// <summary>
/// A per-frame pointer reader of the press-and-release stack. It hands downs, ups and drags to this stack's
/// gameplay publisher, unless the press that produced them began over the UI.
/// </summary>
public abstract class BaseInput<T> : PointerReader<T, GameplayInputPublisher> where T : BaseInput<T>, new()
{
    public void OnDown(Vector3 position)
    {
        if (!isOverUI)
            Publisher.PublishDown(position);
    }

    public void OnUp(Vector3 position)
    {
        if (!isOverUI)
            Publisher.PublishUp(position);
    }

    /// <summary>A press: decides the over-UI state for the whole press, raises down, remembers where it began.</summary>
    protected void Press(int pointerId, Vector3 position)
    {
        Begin(EventSystemContainer.I?.IsPointerOverUI(pointerId) == true, position);
        OnDown(position);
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
