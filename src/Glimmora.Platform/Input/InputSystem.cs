using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Input;

/// <summary>
/// Polls the input device once at the start of every frame and derives the pointer, the touch, the keys and the
/// screen size from it, so every reader of one frame sees the same state. One per engine.
/// </summary>
public sealed class InputSystem
{
    private readonly TouchTracker touch = new();
    private readonly QuickTaps quickTaps = new();
    private bool firstReading = true;

    private InputSystem() { }

    public IInputDevice Device { get; private set; } = NullInputDevice.Instance;

    public static void Install(Engine engine)
    {
        var system = new InputSystem();
        system.ClearState();
        engine.AddService(system);
        engine.AddSystem(FramePhase.Input, system.Poll);
    }

    /// <summary>Reads from <paramref name="device"/> from the next frame on. Its first reading has no pointer movement.</summary>
    public void SetDevice(IInputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device = device;
        firstReading = true;
        quickTaps.Reset();
    }

    private void Poll()
    {
        var sample = Read();
        if (sample.HasWindowSize)
            Screen.SetSize(sample.WindowWidth, sample.WindowHeight);
        // A window without focus receives neither buttons nor keys, whatever a backend still reports.
        Pointer.Apply(sample.PointerPosition, quickTaps.Held(sample, Pointer.Held), firstReading);
        if (sample.Focused)
            Keys.Apply(sample.KeysHeld, sample.KeysPressed, sample.TypedText ?? string.Empty);
        else
            Keys.Apply(KeySet.Empty, KeySet.Empty, string.Empty);
        touch.Update(sample.Focused);
        firstReading = false;
    }

    private InputSample Read()
    {
        try
        {
            return Device.Poll();
        }
        catch (Exception exception)
        {
            Log.Exception("Input device failed; no input is read from now on", exception);
            Device = NullInputDevice.Instance;
            return InputSample.Idle with { PointerPosition = Pointer.Position };
        }
    }

    private void ClearState()
    {
        Pointer.Reset();
        Keys.Reset();
        touch.Reset();
        quickTaps.Reset();
    }
}
