namespace Glimmora.Platform.Services;

/// <summary>What makes the device buzz in the hand: one short vibration a call.</summary>
public interface IHapticsDevice
{
    void Vibrate();
}
