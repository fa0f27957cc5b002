/*
 * Registers a builder for each bullet type and later makes one sample object per type for the
 * bullet manager. RegisterAll has to run first, on the registry that the engine serves, because
 * Objects looks the templates up there by the same Key. Build turns a row of Looks into a
 * BulletBase with two child particle systems and with effects picked by family. BuildCarrier and
 * BuildShadow make the two templates that have no row.
 */
using Audio;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;
using Weapon.Bullet;

namespace Glimmora.Content.Templates.Bullets;

/// <summary>
/// One template per bullet type: a body drawn as particles that stay on the bullet (so it vanishes the moment the
/// bullet stops), a fading trail left in the world, and the bullet's sizes and sound. The carrier of touch bullets
/// is a trigger sphere with no look of its own. Also the ground shadow every bullet gets.
/// </summary>
public static class BulletTemplates
{
    /// <summary>
    /// Registered beside the bullets but not part of Types, so Objects makes no sample of it.
    /// </summary>
    public const string ShadowKey = "Other/bullet_shadow";

    /// <summary>
    /// Lower than the order of 6 that MineTemplates gives its floor discs.
    /// </summary>
    private const int ShadowOrder = 4;
    /// <summary>
    /// Tied to the emission rate and particle cap in Body: 40 per second for 0.1 s keeps 4 alive,
    /// exactly the cap. A longer life needs a higher cap to keep the same flow.
    /// </summary>
    private const float BodyLifetime = 0.1f;
    private const float TrailLifetime = 0.5f;

    /// <summary>
    /// Each row gives sprite, body size, trail colour, trail size, hit radius, shadow radius, sound
    /// and effect family. The sizes and radii are all floats, so a swapped pair still compiles.
    /// Types that share a family, such as the three "fire" rows, share their shot, hit, puff and
    /// blast effects.
    /// </summary>
    private static readonly BulletLook[] Looks =
    [
        new(BulletType.FireBullet, "bullet_fire", 0.55f, Color.Parse("#FF8A2EFF"), 0.26f, 0.25f, 0.28f, AudioClipType.FireBulletSpawn, "fire"),
        new(BulletType.ArchersBullet, "bullet_arrow", 0.46f, Color.Parse("#F7B8C4FF"), 0.18f, 0.3f, 0.2f, AudioClipType.ArchersBulletSpawn, "wood"),
        new(BulletType.GolemBullet, "bullet_golem", 0.6f, Color.Parse("#9C8F7ECC"), 0.24f, 0.3f, 0.32f, AudioClipType.GolemBulletSpawn, "stone"),
        new(BulletType.PlantsBullet, "bullet_plant", 0.45f, Color.Parse("#7BD23CFF"), 0.16f, 0.3f, 0.24f, AudioClipType.PlantsBulletSpawn, "leaf"),
        new(BulletType.RoundFireDragonBullet, "bullet_dragon", 0.8f, Color.Parse("#E0404FFF"), 0.34f, 0.45f, 0.42f, AudioClipType.RoundFireDragonBulletSpawn, "fire"),
        new(BulletType.TreeStumpBullet, "bullet_stump", 0.5f, Color.Parse("#8A5A2BCC"), 0.18f, 0.3f, 0.28f, AudioClipType.TreeStumpBulletSpawn, "wood"),
        new(BulletType.WhiteLivingBombBullet, "bullet_bomb", 0.55f, Color.Parse("#B8B8B8AA"), 0.3f, 0.3f, 0.3f, AudioClipType.WhiteLivingBombBulletSpawn, "blast"),
        new(BulletType.WaterBullet, "bullet_water", 0.5f, Color.Parse("#5CD6F0FF"), 0.2f, 0.25f, 0.26f, AudioClipType.WaterBulletSpawn, "water"),
        new(BulletType.EarthBullet, "bullet_earth", 0.5f, Color.Parse("#3FC46AFF"), 0.2f, 0.25f, 0.26f, AudioClipType.EarthBulletSpawn, "earth"),
        new(BulletType.LaserBullet, "bullet_laser", 0.34f, Color.Parse("#FF3FD2FF"), 0.2f, 0.3f, 0.18f, AudioClipType.LaserBulletSpawn, "laser"),
        new(BulletType.CannonBullet, "bullet_cannon", 0.55f, Color.Parse("#6B6F7AAA"), 0.3f, 0.3f, 0.3f, AudioClipType.CannonBulletSpawn, "blast"),
        new(BulletType.RoundBlue, "bullet_electric", 0.5f, Color.Parse("#7FB2FFFF"), 0.16f, 0.3f, 0.26f, AudioClipType.RoundBlueBulletSpawn, "spark"),
        new(BulletType.FallDownFire, "bullet_falldown", 0.5f, Color.Parse("#F5C542FF"), 0.22f, 0.3f, 0.26f, AudioClipType.FallDownFireBulletSpawn, "fire"),
        new(BulletType.GolemBulletSmall, "bullet_pebble", 0.38f, Color.Parse("#9C8F7EAA"), 0.16f, 0.3f, 0.2f, AudioClipType.GolemBulletSmallSpawn, "stone"),
        new(BulletType.Skeleton, "bullet_bone", 0.46f, Color.Parse("#EDE6D1AA"), 0.14f, 0.3f, 0.24f, AudioClipType.SkeletonBulletSpawn, "bone"),
        new(BulletType.OrbElemental, "bullet_orb", 0.6f, Color.Parse("#9B5DE5FF"), 0.24f, 0.45f, 0.32f, AudioClipType.OrbElementalBulletSpawn, "spark"),
    ];

    public static string Key(BulletType type) => "Templates/Bullets/" + type;

    /// <summary>
    /// The carrier is appended by hand because it has no row in Looks. A new row is picked up here
    /// and in RegisterAll without further changes.
    /// </summary>
    public static IEnumerable<BulletType> Types => [.. Looks.Select(l => l.Type), BulletType.CollidedBullet];

    public static void RegisterAll(TemplateRegistry registry)
    {
        // The loop variable is new on each pass, so every registered builder keeps its own look
        // even though it runs later.
        foreach (var look in Looks)
            registry.Register(Key(look.Type), root => Build(root, look));
        registry.Register(Key(BulletType.CollidedBullet), BuildCarrier);
        registry.Register(ShadowKey, BuildShadow);
    }

    /// <summary>
    /// The bullet manager's templates: one object per type, kept under an inactive holder below
    /// <paramref name="parent"/> so they never wake; their pools make the bullets.
    /// </summary>
    public static SerializedMap<BulletType, BulletBase> Objects(Transform parent)
    {
        var holder = new SceneObject("BulletTemplates", parent);
        // The holder must be inactive before the loop adds children; otherwise the samples would
        // be created under an active parent and could wake.
        holder.SetActive(false);
        var registry = Engine.Current.Service<TemplateRegistry>();
        var map = new SerializedMap<BulletType, BulletBase>();
        // The exclamation mark only silences the compiler, so every template in Types must put a
        // component on its root that GetComponent finds as a BulletBase, or a null is passed to
        // the map.
        foreach (var type in Types)
            map.Add(type, registry.Instantiate(Key(type), holder.Transform).GetComponent<BulletBase>()!);
        return map;
    }

    private static void Build(SceneObject root, BulletLook look)
    {
        var bullet = root.AddComponent<BulletBase>();
        (bullet.radius, bullet.shadowRadius, bullet.spawnAudio) = (look.Radius, look.ShadowRadius, look.Sound);
        // The four effects differ only in the kind of key, and the look's family selects the
        // variant. A new family name therefore needs matching effects under all four keys.
        bullet.shotFX = EffectTemplates.AtPoint(EffectTemplates.ShotKey(look.Family));
        bullet.hitToCharacterFX = EffectTemplates.AtPoint(EffectTemplates.HitKey(look.Family));
        bullet.hitToPropFX = EffectTemplates.AtPoint(EffectTemplates.PuffKey(look.Family));
        bullet.explodeFX = EffectTemplates.AtPoint(EffectTemplates.BlastKey(look.Family));
        // Body and Trail also attach their child objects to the root; the array gives the bullet
        // direct references to both systems.
        bullet.particles = [Body(root, look), Trail(root, look)];
    }

    /// <summary>Short-lived particles that stay put on the bullet: the bullet itself, gone a tenth of a second after it stops.</summary>
    private static ParticleSystem Body(SceneObject root, BulletLook look)
    {
        // Start speed 0 keeps the particles where they are emitted, and order 2 puts the body one
        // step above the trail's order of 1.
        var body = new SceneObject("body", root.Transform).AddComponent<ParticleSystem>();
        (body.StartLifetime, body.EmissionRate, body.MaxParticles) = (BodyLifetime, 40f, 4);
        (body.Look.Sprite, body.Look.StartSize, body.Look.StartSpeed, body.Look.SortingOrder) = (look.Sprite, look.Size, 0f, 2);
        return body;
    }

    /// <summary>
    /// World space leaves the particles behind as the bullet moves on, fading from the look's
    /// colour to clear. At 45 per second for 0.5 s about 23 are alive, well under the cap of 32.
    /// </summary>
    private static ParticleSystem Trail(SceneObject root, BulletLook look)
    {
        var trail = new SceneObject("trail", root.Transform).AddComponent<ParticleSystem>();
        (trail.StartLifetime, trail.EmissionRate, trail.MaxParticles, trail.SimulationSpace) = (TrailLifetime, 45f, 32, ParticleSimulationSpace.World);
        var l = trail.Look;
        (l.Sprite, l.StartColor, l.EndColor, l.StartSize, l.StartSpeed, l.SortingOrder, l.Trail) = ("bullet_spark", look.Trail, Color.Clear, look.TrailSize, 0.25f, 1, true);
        return trail;
    }

    /// <summary>
    /// Sets no particles, effects or sound, and keeps the body and collider it adds in the
    /// carrier's own fields so that the component can reach them.
    /// </summary>
    private static void BuildCarrier(SceneObject root)
    {
        // It has no look of its own, so no shadow either: the body it carries casts one.
        var carrier = root.AddComponent<CollidedBullet>();
        carrier.shadowRadius = 0f;
        carrier.rb = root.AddComponent<KinematicBody>();
        carrier.sCollider = root.AddComponent<SphereCollider>();
        // As a trigger the sphere reports overlaps without pushing anything.
        carrier.sCollider.IsTrigger = true;
    }

    /// <summary>
    /// One flat sprite of size 1 by 1 serves all types; the differing shadow radii are stored on
    /// the bullets.
    /// </summary>
    private static void BuildShadow(SceneObject root)
    {
        var shadow = root.AddComponent<SpriteRenderer>();
        (shadow.Sprite, shadow.Facing, shadow.Size, shadow.SortingOrder) = ("bullet_shadow", RenderFacing.Ground, System.Numerics.Vector2.One, ShadowOrder);
    }
}
