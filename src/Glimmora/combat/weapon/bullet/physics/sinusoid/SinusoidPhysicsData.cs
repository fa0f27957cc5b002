/*
 * Gives a wave law its starting amplitude and frequency and how fast each changes.
 */
namespace Weapon.Bullet.Physics.Sinusoid;

public sealed class SinusoidPhysicsData : BulletPhysicsData<SinusoidPhysics>
{
    public float Amplitude;
    public float Frequency;
    /// <summary>
    /// Added per second: from an Amplitude of 1, -0.5 flattens the wave after 2 seconds, then it
    /// grows again mirrored.
    /// </summary>
    public float AmplitudeChangeSpeed;
    public float FrequencyChangeSpeed;

    protected override SinusoidPhysics Configure(SinusoidPhysics fresh)
    {
        var law = base.Configure(fresh);
        (law.Amplitude, law.Frequency) = (Amplitude, Frequency);
        (law.AmplitudeChangeSpeed, law.FrequencyChangeSpeed) = (AmplitudeChangeSpeed, FrequencyChangeSpeed);
        return law;
    }
}
