namespace Weapon.Bullet.Physics.Sinusoid;

public sealed class SinusoidPhysicsData : BulletPhysicsData<SinusoidPhysics>
{
    public float Amplitude;
    public float Frequency;
    public float AmplitudeChangeSpeed;
    public float FrequencyChangeSpeed;

    public override SinusoidPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        (law.Amplitude, law.Frequency) = (Amplitude, Frequency);
        (law.AmplitudeChangeSpeed, law.FrequencyChangeSpeed) = (AmplitudeChangeSpeed, FrequencyChangeSpeed);
        return law;
    }
}
