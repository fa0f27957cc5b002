namespace Glimmora.Platform.Input;

/// <summary>A device that never reports input: the default, and the fallback for a device that fails.</summary>
public sealed class NullInputDevice : IInputDevice
{
    public static NullInputDevice Instance { get; } = new();

    private NullInputDevice() { }

    public InputSample Poll() => InputSample.Idle;
}
