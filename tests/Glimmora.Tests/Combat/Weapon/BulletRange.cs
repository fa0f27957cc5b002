using System.Numerics;
using Character;
using Glimmora.Content;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Weapon.Bullet;
using Weapon.Bullet.Physics;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Tests.Combat.Weapon;

/// <summary>
/// A bare shooting range on the real bullet templates: the bullet manager alone with walls, props and dummy
/// fighters placed by the test. Bullets fly at y = 0.5 along the x-z plane.
/// </summary>
internal sealed class BulletRange : IDisposable
{
    public const float Height = 0.5f;

    public BulletRange()
    {
        Host = new GameHost();
        GameContent.Register(Host.Engine);
        var managers = new SceneObject("Managers").Transform;
        Manager = new SceneObject("BulletsManager", managers).AddComponent<BulletsManager>();
        Manager.templates = BulletTemplates.Objects(managers);
        Manager.Init();
    }

    public GameHost Host { get; }

    public BulletsManager Manager { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>A straight-flying hero bullet (team 0) with the data the test shapes.</summary>
    public BulletBase Fire(Vector3 from, Vector3 to, Action<BulletData>? shape = null, BulletPhysicsBase? law = null, BulletType type = BulletType.FireBullet)
    {
        var bullet = Manager.Get(type).Reset();
        var data = new BulletData { Team = 0, Physics = law ?? new LinearPhysicsData().BuildPhysics(), Speed = 10f, Damage = 10, CharacterFactor = 1f, BossFactor = 1f, CritFactor = 1f };
        shape?.Invoke(data);
        bullet.Data = data;
        Manager.Launch(bullet, At(from), At(to), null, null);
        return bullet;
    }

    /// <summary>A wall (room edge) box whose near face stands across the line at <paramref name="centre"/>.</summary>
    public BoxCollider Wall(Vector3 centre, Vector3 size) => Box("wall", PhysicsLayers.MapEdges, centre, size);

    public BoxCollider Prop(Vector3 centre, Vector3 size) => Box("prop", PhysicsLayers.MapProps, centre, size);

    /// <summary>A fighter of team 1 with <paramref name="hp"/> hit points and a box body.</summary>
    public CharacterBase Dummy(Vector3 centre, int hp = 1000, float width = 0.6f)
    {
        var body = new SceneObject("dummy") { Layer = PhysicsLayers.CharacterTeam1 };
        body.SetActive(false);
        body.Transform.Position = At(centre);
        body.AddComponent<BoxCollider>().Size = new Vector3(width, 2f, width);
        var character = body.AddComponent<CharacterBase>();
        var a = character.attributes;
        (a.team.defaultValue, a.baseHp.defaultValue, a.maxHp.defaultValue, a.curHp.defaultValue) = (1, hp, hp, hp);
        character.Init();
        body.SetActive(true);
        return character;
    }

    public static int Hp(CharacterBase character) => character.attributes.curHp.Value;

    /// <summary>Runs frames until the bullet is back in its pool (off the manager's list), at most <paramref name="frames"/>.</summary>
    public void StepUntilGone(BulletBase bullet, int frames = 300) =>
        Host.StepUntil(() => !Manager.BulletsOnScene.Contains(bullet), "the bullet to go back to its pool", frames);

    public static Vector3 At(Vector3 floor) => floor with { Y = Height };

    private static BoxCollider Box(string name, int layer, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = At(centre);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }
}
