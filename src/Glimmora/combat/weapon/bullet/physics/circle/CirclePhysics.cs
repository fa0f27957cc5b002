using Glimmora.Platform.Mathematics;

namespace Weapon.Bullet.Physics.Circle;

/// <summary>Flies on while turning about the up axis by <see cref="angleSpeed"/> degrees a second; it never ends by itself.</summary>
public sealed class CirclePhysics : BulletPhysicsBase
{
    public float angleSpeed;

    public override void Reset()
    {
        base.Reset();
        angleSpeed = 0f;
    }

    protected override void Move(float delta, out bool isEnd)
    {
        Advance(delta);
        direction = VectorMath.RotateAboutUp(direction, angleSpeed * delta);
        isEnd = false;
    }
}
