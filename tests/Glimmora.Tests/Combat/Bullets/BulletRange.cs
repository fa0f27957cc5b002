using System.Numerics;
using Character;
using Character.Attributes;
using Debuffs;
using FX;
using Glimmora.Content;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using SchoolMagic;
using Weapon.Bullet;
using Weapon.Bullet.Physics;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>
/// A bare shooting range on the real content: the bullet, debuff, effect and magic school managers with walls,
/// props and dummy fighters placed by the test. Bullets fly at y = 0.5 along the x-z plane.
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
        Debuffs = managers.Object.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.Object.AddComponent<FXManager>());
        Schools = managers.Object.AddComponent<MagicSchoolManager>();
        Schools.weapons = GameWeapons.Schools();
    }

    public DebuffManager Debuffs { get; }

    public MagicSchoolManager Schools { get; }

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
    public CharacterBase Dummy(Vector3 centre, int hp = 1000, float width = 0.6f) => Fighter<CharacterBase>(1, centre, hp, width);

    /// <summary>
    /// A fighter of <paramref name="team"/> on its team's layer, standing on the floor at <paramref name="centre"/>
    /// (its box reaches up through the bullets' height); <paramref name="shape"/> sets its stat defaults.
    /// </summary>
    public T Fighter<T>(int team, Vector3 centre, int hp = 1000, float width = 0.6f, Action<AttributesContainer>? shape = null) where T : CharacterBase, new()
    {
        var body = new SceneObject("fighter") { Layer = team == 0 ? PhysicsLayers.CharacterTeam0 : PhysicsLayers.CharacterTeam1 };
        body.Transform.Position = centre;
        var box = body.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(width, 2f, width), new Vector3(0f, Height, 0f));
        var character = new T();
        var a = character.attributes;
        (a.team.defaultValue, a.baseHp.defaultValue, a.maxHp.defaultValue, a.curHp.defaultValue, a.lives.defaultValue) = (team, hp, hp, hp, 1);
        (a.baseCharacterDamageFactor.defaultValue, a.baseBossDamageFactor.defaultValue, a.baseCriticalDamageFactor.defaultValue) = (1f, 1f, 1f);
        (a.baseBulletSpeedFactor.defaultValue, a.bulletsPerShot.defaultValue, a.bulletsFrontCount.defaultValue) = (1f, 1, 1);
        (a.baseAttackDamage.defaultValue, a.piercingCharactersDamageMultiplier.defaultValue) = (10, 1f);
        shape?.Invoke(a);
        body.AddComponent(character);
        character.Init();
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
