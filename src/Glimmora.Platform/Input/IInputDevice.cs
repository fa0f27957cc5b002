namespace Glimmora.Platform.Input;

/// <summary>
/// A source of raw pointer and keyboard state: the desktop window, the scripted test feed, or nothing.
/// The input system polls it once at the start of every frame and derives every edge and touch phase itself.
/// </summary>
public interface IInputDevice
{
    InputSample Poll();
}
