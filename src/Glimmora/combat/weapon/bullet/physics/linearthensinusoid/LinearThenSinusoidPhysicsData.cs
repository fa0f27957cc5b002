namespace Weapon.Bullet.Physics.LinerThenSinosoid;

public sealed class LinearThenSinusoidPhysicsData : BulletPhysicsData<LinearThenSinusoidPhysics>
{
    public float Amplitude;
    public float Frequency;
    public bool Endlessly = true;
    public float wait;
    public float LinerMoveDuration;

    public override LinearThenSinusoidPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        (law.Amplitude, law.Frequency, law.Endlessly) = (Amplitude, Frequency, Endlessly);
        (law.Wait, law.LinerMoveDuration) = (wait, LinerMoveDuration);
        return law;
    }
}
