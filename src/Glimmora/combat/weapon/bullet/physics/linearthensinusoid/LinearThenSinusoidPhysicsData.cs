/*
 * Gives a straight-then-wave law its timings and the shape of its wave.
 */
namespace Weapon.Bullet.Physics.LinerThenSinosoid;

public sealed class LinearThenSinusoidPhysicsData : BulletPhysicsData<LinearThenSinusoidPhysics>
{
    public float Amplitude;
    public float Frequency;
    public bool Endlessly = true;
    /// <summary>
    /// Counted from the end of the straight part: 0.5 here after a LinerMoveDuration of 1 starts
    /// the wave 1.5 seconds after launch.
    /// </summary>
    public float wait;
    public float LinerMoveDuration;

    protected override LinearThenSinusoidPhysics Configure(LinearThenSinusoidPhysics fresh)
    {
        var law = base.Configure(fresh);
        (law.Amplitude, law.Frequency, law.Endlessly) = (Amplitude, Frequency, Endlessly);
        (law.Wait, law.LinerMoveDuration) = (wait, LinerMoveDuration);
        return law;
    }
}
