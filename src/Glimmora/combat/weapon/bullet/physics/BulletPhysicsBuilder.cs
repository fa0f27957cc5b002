/*
 * Turns a PhysicsType into a newly made motion law; the caller still has to fill in its parameters
 * and then call Set, because Step takes the body and its speed from the bullet passed there.
 */
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Circle;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.LinerThenSinosoid;
using Weapon.Bullet.Physics.PingPong;
using Weapon.Bullet.Physics.Sinusoid;

namespace Weapon.Bullet.Physics;

/// <summary>Bare motion laws by kind, every parameter at 0 or false.</summary>
public static class BulletPhysicsBuilder
{
    /// <summary>
    /// A value without a law, such as 4, throws at once, so no caller goes on with a missing law.
    /// </summary>
    public static BulletPhysicsBase Build(PhysicsType physicsType) => physicsType switch
    {
        PhysicsType.Linear => new LinearPhysics(),
        PhysicsType.Arc => new ArcPhysics(),
        PhysicsType.EarthMagic => new EarthMagicPhysics(),
        PhysicsType.Sinusoid => new SinusoidPhysics(),
        PhysicsType.LinearThenSinusoid => new LinearThenSinusoidPhysics(),
        PhysicsType.Circle => new CirclePhysics(),
        PhysicsType.PingPong => new PingPongPhysics(),
        _ => throw new ArgumentOutOfRangeException(nameof(physicsType), physicsType, "No motion law has this value."),
    };
}
