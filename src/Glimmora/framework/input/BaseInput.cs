using System.Numerics;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>
/// A per-frame pointer reader on the surviving shared object. It hands clicks and drags to the gameplay
/// publisher, unless the press that produced them began over the UI.
/// </summary>
public abstract class BaseInput<T> : SSingleton<T> where T : BaseInput<T>, new()
{
    protected bool isOverUI;

    public bool IsOverUI
    {
        get => isOverUI;
        set => isOverUI = value;
    }

    public virtual void Init()
    {
    }

    public void OnClick()
    {
        if (!isOverUI)
            GameplayInputPublisher.I.PublishClick();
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

    /// <summary>The over-UI test of the scene's event system; no event system means nothing is over the UI.</summary>
    protected static bool IsPointerOverUI(int pointerId) => EventSystemContainer.I?.IsPointerOverUI(pointerId) == true;
}
