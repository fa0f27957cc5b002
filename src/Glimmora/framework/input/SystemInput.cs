using Glimmora.Platform.Input;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>Reports every release of the pointer, over the UI or not, to the system publisher; once per frame at most.</summary>
public sealed class SystemInput : SSingleton<SystemInput>
{
    public void Init()
    {
    }

    protected override void Update()
    {
        if (Pointer.ReleasedThisFrame || FirstTouchEnded())
            SystemInputPublisher.I.PublishClick();
    }

    private static bool FirstTouchEnded() => Touches.Count > 0 && Touches.GetTouch(0).Phase == TouchPhase.Ended;
}
