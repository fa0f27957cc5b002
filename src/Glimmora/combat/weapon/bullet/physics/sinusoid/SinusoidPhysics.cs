using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;

namespace Weapon.Bullet.Physics.Sinusoid;

/// <summary>
/// A sine wave across the line of fire, its amplitude and frequency changing over time. The body keeps facing
/// the launch direction and the flight never ends by itself.
/// </summary>
public class SinusoidPhysics : BulletPhysicsBase
{
    public float Amplitude;
    public float Frequency;
    public float AmplitudeChangeSpeed;
    public float FrequencyChangeSpeed;

    protected float time;
    protected Vector3 cross;
    protected Vector3 linearPosition;

    public override void Set(Vector3 from, Vector3 to, Transform? parent, Transform? target, BulletBase bullet)
    {
        base.Set(from, to, parent, target, bullet);
        linearPosition = CurPosition;
        cross = VectorMath.Normalize(Vector3.Cross(direction, Vector3.UnitY));
    }

    public override void Reset()
    {
        base.Reset();
        (Amplitude, Frequency, AmplitudeChangeSpeed, FrequencyChangeSpeed) = (0f, 0f, 0f, 0f);
        (time, cross, linearPosition) = (0f, default, default);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        Wave(delta);
        Amplitude += AmplitudeChangeSpeed * delta;
        Frequency += FrequencyChangeSpeed * delta;
        isEnd = false;
    }

    /// <summary>Moves the wave's centre on along the line and puts the bullet off it by the wave's phase.</summary>
    protected void Wave(float delta)
    {
        time += delta;
        linearPosition += direction * (Speed * delta);
        OldPosition = CurPosition;
        CurPosition = linearPosition + cross * (MathF.Sin(2f * MathF.PI * Frequency * time) * Amplitude);
    }
}
