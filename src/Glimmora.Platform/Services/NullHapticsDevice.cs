namespace Glimmora.Platform.Services;

/// <summary>A device without a motor (a desktop): a vibration does nothing.</summary>
public sealed class NullHapticsDevice : IHapticsDevice
{
    public void Vibrate()
    {
    }
}
