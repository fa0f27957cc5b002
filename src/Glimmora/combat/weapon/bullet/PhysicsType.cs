namespace Weapon.Bullet;

/// <summary>The motion law a weapon gives its bullets. No law has the value 4.</summary>
public enum PhysicsType
{
    Linear = 0,
    Arc = 1,
    EarthMagic = 2,
    Sinusoid = 3,
    LinearThenSinusoid = 5,
    Circle = 6,
    PingPong = 7,
}
