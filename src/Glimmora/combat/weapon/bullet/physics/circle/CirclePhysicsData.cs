/*
 * Gives a circling law its turn rate.
 */
namespace Weapon.Bullet.Physics.Circle;

public sealed class CirclePhysicsData : BulletPhysicsData<CirclePhysics>
{
    /// <summary>
    /// At 90 a full circle takes 4 seconds; 0 flies straight.
    /// </summary>
    public float angleSpeed;

    protected override CirclePhysics Configure(CirclePhysics fresh)
    {
        var law = base.Configure(fresh);
        law.angleSpeed = angleSpeed;
        return law;
    }
}
