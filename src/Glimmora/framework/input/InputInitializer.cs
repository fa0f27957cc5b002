using Nubrick.Helpers.Singleton;

namespace Nubrick.Input;

/// <summary>Creates the pointer readers: the system reader and the touch reader at boot, the mouse reader only on request.</summary>
public sealed class InputInitializer : NSSingleton<InputInitializer>
{
    public void Init()
    {
        SystemInput.I.Init();
        InitTouchInput();
    }

    public void InitTouchInput() => TouchInput.I.Init();

    public void InitMouseInput() => PCInput.I.Init();

    public void SetOverUI(bool value) => TouchInput.I.IsOverUI = value;
}
