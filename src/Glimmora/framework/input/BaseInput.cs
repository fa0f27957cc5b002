namespace Nubrick.Input;

/// <summary>
/// A per-frame pointer reader of the click-and-drag stack. It hands clicks and drags to the gameplay publisher,
/// unless the press that produced them began over the UI.
/// </summary>
public abstract class BaseInput<T> : PointerReader<T, GameplayInputPublisher> where T : BaseInput<T>, new()
{
    public void OnClick()
    {
        if (!isOverUI)
            Publisher.PublishClick();
    }

    /// <summary>The over-UI test of the scene's event system; no event system means nothing is over the UI.</summary>
    protected static bool IsPointerOverUI(int pointerId) => EventSystemContainer.I?.IsPointerOverUI(pointerId) == true;
}
