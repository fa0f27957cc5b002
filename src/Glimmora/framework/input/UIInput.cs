using Glimmora.Platform.UI;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>
/// The master switch of all UI input: the canvas group over the whole interface. Off, no UI element receives
/// the pointer and touches pass through to the world. Left unset, it uses the canvas group on its own object.
/// </summary>
public sealed class UIInput : SingleScript<UIInput>
{
    public CanvasGroup? cg;

    public bool IsEnabled
    {
        get => Group.BlocksRaycasts;
        set => Group.BlocksRaycasts = value;
    }

    private CanvasGroup Group => cg ??= Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
}
