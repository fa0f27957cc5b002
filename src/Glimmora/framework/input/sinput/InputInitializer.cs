using Nubrick.Helpers.Singleton;

namespace Nubrick.SInput;

/// <summary>Starts this stack: the touch reader by default, or the mouse reader instead.</summary>
public sealed class InputInitializer : NSSingleton<InputInitializer>
{
    public void Init() => InitTouchInput();

    public void InitTouchInput() => TouchInput.I.Init();

    public void InitMouseInput() => PCInput.I.Init();
}
