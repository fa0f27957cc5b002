using Glimmora.Platform.UI;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>The scene's answer to whether a pointer (a finger id, or -1 for the mouse) is over a UI element.</summary>
public sealed class EventSystemContainer : SingleScript<EventSystemContainer>
{
    public bool IsPointerOverUI(int id) => UiEvents.IsPointerOverUI(id);
}
