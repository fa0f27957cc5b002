using System.Numerics;
using Character;
using Glimmora.Platform.Objects;
using Weapon;
using Weapon.Bullet;
using Weapon.Bullet.Physics;
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Circle;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.LinerThenSinosoid;
using Weapon.Bullet.Physics.PingPong;
using Weapon.Bullet.Physics.Sinusoid;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>
/// A weapon's shot flies on the motion law its bullet body kept from an earlier shot: set anew, the law must fly
/// as a new one would, whatever the earlier flight left in it (a wave's phase and grown amplitude, a boomerang
/// already turned back, an arc's clock).
/// </summary>
public sealed class ReusedLawTests : IDisposable
{
    private const int Steps = 45;

    // Six frames of 1/60 s hold five physics steps of 0.02 s: the second shot leaves at the same point of the
    // physics clock as the first, so both take their steps in the same frames.
    private const int ClockCycle = 6;

    private readonly BulletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(PhysicsType.Linear)]
    [InlineData(PhysicsType.Arc)]
    [InlineData(PhysicsType.EarthMagic)]
    [InlineData(PhysicsType.Sinusoid)]
    [InlineData(PhysicsType.LinearThenSinusoid)]
    [InlineData(PhysicsType.Circle)]
    [InlineData(PhysicsType.PingPong)]
    public void A_shot_on_a_body_that_flew_before_follows_the_path_of_the_first_shot(PhysicsType kind)
    {
        var shooter = range.Fighter<CharacterBase>(0, Vector3.Zero);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(3f, 0f, 2f);
        var gun = Gun(kind);

        var (first, law, path) = Fly(shooter, gun, target);
        range.Manager.Release(first, immediately: true);
        range.Host.Step(ClockCycle - Steps % ClockCycle);
        var (second, reused, again) = Fly(shooter, gun, target);

        Assert.Same(first, second);
        Assert.Same(law, reused);
        for (var i = 0; i < Steps; i++)
            Assert.True(Vector3.Distance(path[i], again[i]) < 1e-4f, $"step {i}: first shot at {path[i]}, the next at {again[i]}");
    }

    private (BulletBase Bullet, BulletPhysicsBase Law, List<Vector3> Path) Fly(CharacterBase shooter, RangedWeapon gun, Transform target)
    {
        gun.Attack(shooter, new AttackData(4f, target, 1));
        var bullet = range.Manager.BulletsOnScene[^1];
        var law = bullet.Data.Physics!;
        var path = new List<Vector3>();
        for (var i = 0; i < Steps; i++)
        {
            range.Host.Step();
            path.Add(bullet.Transform.Position);
        }
        return (bullet, law, path);
    }

    // Parameters that make each law change its own state in flight.
    private static RangedWeapon Gun(PhysicsType kind) => new()
    {
        bulletSpeed = 6f,
        physicsType = kind,
        linearPhysics = new LinearPhysicsData { endlessly = false },
        arcPhysics = new ArcPhysicsData { height = 1f },
        earthMagicPhysics = new EarthMagicPhysicsData { AngleSpeed = 180f },
        sinusoidPhysics = new SinusoidPhysicsData { Amplitude = 0.3f, Frequency = 2f, AmplitudeChangeSpeed = 1f, FrequencyChangeSpeed = 0.5f },
        linearThenSinusoidPhysics = new LinearThenSinusoidPhysicsData { Amplitude = 0.3f, Frequency = 2f, wait = 0.1f, LinerMoveDuration = 0.2f },
        circlePhysic = new CirclePhysicsData { angleSpeed = 120f },
        pingPongPhysics = new PingPongPhysicsData { MaxDistance = 1.5f, BackAngleSpeed = 200f },
    };
}
