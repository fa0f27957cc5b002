using System.Numerics;
using Glimmora.Platform.Physics;

namespace Weapon.Bullet;

/// <summary>
/// A bullet that hits by touch: a trigger sphere that carries another bullet as its visible body. Its owner puts
/// the damage rule in the data's enter callback; the carrier itself deals nothing.
/// </summary>
public sealed class CollidedBullet : BulletBase, ITriggerEnterHandler
{
    public KinematicBody? rb;
    public SphereCollider? sCollider;
    public BulletBase? body;

    /// <summary>Replaces the carried body with a fresh harmless passenger of <paramref name="bodyType"/>.</summary>
    public void SetBody(BulletType bodyType)
    {
        var manager = BulletsManager.I!;
        ReleaseBody();
        var passenger = manager.Get(bodyType).Reset();
        passenger.Transform.SetParent(Transform, keepWorld: false);
        passenger.Transform.LocalPosition = Vector3.Zero;
        passenger.Transform.LocalRotation = Quaternion.Identity;
        passenger.Data = Passenger();
        passenger.State = BulletState.NotPhysics;
        manager.Add(passenger);
        body = passenger;
        if (sCollider is not null)
            sCollider.Radius = passenger.radius;
    }

    public override void OnStartRelease() => ReleaseBody();

    public void OnTriggerEnter(Collider other) =>
        (HasData ? Data.OnEnterCallback : null)?.Invoke(other, Transform.Position);

    private void ReleaseBody()
    {
        if (body is null)
            return;
        BulletsManager.I!.Release(body, true);
        body = null;
    }

    private static BulletData Passenger() => new()
    {
        Team = 0,
        OnEnterCallback = static (_, _) => { },
        OnPropCollided = static _ => { },
        OnCharacterCollided = static (_, _) => { },
        OnEdgeCollided = static _ => { },
        OnExploded = static _ => { },
    };
}
