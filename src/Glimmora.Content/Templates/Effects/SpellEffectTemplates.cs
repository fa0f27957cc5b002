using System.Numerics;
using FX;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Magic;

namespace Glimmora.Content.Templates.Effects;

/// <summary>
/// The looks of the spells and abilities, "Templates/FX/spells/{name}". The lasting ones loop until their spell stops
/// them and are sized by it: a ground disc or ring one unit across plus particles, so a spell scaled to its diameter
/// shows exactly the area it hurts (fire field orange, thunder mark pale yellow, fireball mark red). The fire strike
/// jets its flames along the strip; the bolt is two jittering lines tinted yellow and blue. Ability bursts and the
/// mines' blasts are short bursts in their own colours.
/// </summary>
public static class SpellEffectTemplates
{
    public const string Prefix = EffectTemplates.Prefix + "spells/";
    public const string ThunderboltAnimatorKey = Prefix + "thunderbolt_animator";

    // Over the floor and the fighters' shadows, under the fighters.
    private const int GroundOrder = 7;

    private static readonly (string Name, Action<ParticleSystem> Set)[] Bursts =
    [
        ("heal", p => EffectTemplates.Burst(p, 20, 0.8f, Color.Parse("#7CFF6BFF"), 1.5f, 0.18f, new Vector3(0f, 2f, 0f), EffectTemplates.Spark)),
        ("hp_boost", p => EffectTemplates.Burst(p, 24, 0.8f, Palette.Emerald, 2f, 0.22f, new Vector3(0f, 1.5f, 0f), EffectTemplates.Puff)),
        ("strong_heart", p => EffectTemplates.Burst(p, 20, 0.7f, Palette.Ruby, 2f, 0.2f, new Vector3(0f, 1.5f, 0f), EffectTemplates.Puff)),
        ("bloodthirst", p => EffectTemplates.Burst(p, 22, 0.6f, Color.Parse("#9E1B32FF"), 2.5f, 0.18f, default, EffectTemplates.Spark)),
        ("thunder_strike", p => EffectTemplates.Burst(p, 30, 0.45f, Palette.Thunder, 5f, 0.22f, default, EffectTemplates.Spark)),
        ("fireball", p => EffectTemplates.Lasting(p, 60f, 0.3f, Palette.Fire, 0.6f, 0.3f, 0.45f, 0f, EffectTemplates.Puff)),
        ("fireball_blast", p => EffectTemplates.Burst(p, 40, 0.6f, Palette.Fire, 3.5f, 0.4f, default, EffectTemplates.Puff)),
        ("fire_strike", FireStrike),
        ("mine_blast_frag", p => EffectTemplates.Burst(p, 30, 0.5f, Color.Parse("#D9D9D9FF"), 4.5f, 0.3f, default, EffectTemplates.Puff)),
        ("mine_blast_fire", p => EffectTemplates.Burst(p, 30, 0.5f, Palette.Fire, 4.5f, 0.3f, default, EffectTemplates.Puff)),
        ("mine_blast_freeze", p => EffectTemplates.Burst(p, 30, 0.5f, Color.Parse("#BDF4FFFF"), 4.5f, 0.28f, default, EffectTemplates.Spark)),
        ("mine_blast_poison", p => EffectTemplates.Burst(p, 30, 0.6f, Color.Parse("#6FBF3AFF"), 4f, 0.3f, default, EffectTemplates.Puff)),
        ("mine_fizzle", p => EffectTemplates.Burst(p, 8, 0.4f, new Color(0.6f, 0.6f, 0.65f, 0.8f), 0.8f, 0.2f, new Vector3(0f, 1f, 0f), EffectTemplates.Puff)),
    ];

    public static string Key(string name) => Prefix + name;

    public static FXElement Element(string name) => new() { effect = Key(name) };

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (name, set) in Bursts)
            EffectTemplates.Register(registry, Key(name), set);
        registry.Register(Key("fire_field"), root => Area(root, ShapeKind.Circle, Palette.Fire with { A = 0.35f },
            p => EffectTemplates.Lasting(p, 70f, 0.6f, Palette.Fire, 0.2f, 0.5f, 0.3f, 1.4f, EffectTemplates.Puff)));
        registry.Register(Key("thunder_mark"), root => Area(root, ShapeKind.Ring, Palette.Thunder with { A = 0.9f },
            p => EffectTemplates.Lasting(p, 16f, 0.5f, Palette.Thunder, 0.3f, 0.45f, 0.12f, 0.6f, EffectTemplates.Spark)));
        registry.Register(Key("fireball_mark"), root => Area(root, ShapeKind.Ring, Palette.Ruby with { A = 0.9f },
            p => EffectTemplates.Lasting(p, 12f, 0.4f, Palette.Ruby, 0.2f, 0.45f, 0.12f, 0.4f, EffectTemplates.Spark)));
        registry.Register(Key("leap_mark"), root => Area(root, ShapeKind.Ring, Palette.Ruby with { A = 0.9f }, LeapSparks));
        registry.Register(ThunderboltAnimatorKey, Bolt);
    }

    /// <summary>Fills the effect manager's spell and ability effects and its pooled bolt.</summary>
    public static void Fill(FXManager manager)
    {
        manager.healFX = Element("heal");
        manager.hpBoostFX = Element("hp_boost");
        manager.strongHeartFX = Element("strong_heart");
        manager.bloodthirstFX = Element("bloodthirst");
        manager.fireFieldFX = Element("fire_field");
        manager.thunderboltFX = Element("thunder_strike");
        manager.thunderboltMarkFX = Element("thunder_mark");
        manager.fireStrikeFX = Element("fire_strike");
        manager.fallDownFireballMarkFX = Element("fireball_mark");
        manager.fallDownFireballBulletFX = Element("fireball");
        manager.fallDownFireballExplosionFX = Element("fireball_blast");
        manager.leapMarkFX = Element("leap_mark");
        var holder = new SceneObject("BoltTemplate", manager.Transform);
        holder.SetActive(false);
        manager.thunderboltAnimatorTemplate = Engine().Instantiate(ThunderboltAnimatorKey, holder.Transform).GetComponent<ThunderboltAnimator>();
    }

    private static TemplateRegistry Engine() => Glimmora.Platform.Loop.Engine.Current.Service<TemplateRegistry>();

    // A lasting effect over an area one unit across: the ground shape shows the area, the particles its life.
    private static void Area(SceneObject root, ShapeKind kind, Color color, Action<ParticleSystem> particles)
    {
        particles(root.AddComponent<ParticleSystem>());
        var ground = new SceneObject("area", root.Transform).AddComponent<ShapeRenderer>();
        (ground.Shape, ground.Color, ground.Size, ground.Facing, ground.RingThickness, ground.SortingOrder) =
            (kind, color, Vector2.One, RenderFacing.Ground, 0.06f, GroundOrder);
        ground.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
    }

    // A few sparks for about as long as a boss's leap, so the ring goes by itself should the leap be cut short.
    private static void LeapSparks(ParticleSystem p)
    {
        EffectTemplates.Lasting(p, 12f, 0.3f, Palette.Ruby, 0.2f, 0.45f, 0.12f, 0.4f, EffectTemplates.Spark);
        (p.Loop, p.Duration) = (false, 1.1f);
    }

    // Flames leave along the strip and slow to rest about its length out (the spell sets the slowing).
    private static void FireStrike(ParticleSystem p)
    {
        EffectTemplates.Lasting(p, 90f, 0.8f, Palette.Fire, 4f, 0.3f, 0.38f, 0.3f, EffectTemplates.Puff);
        p.Look.EmitForward = true;
    }

    private static void Bolt(SceneObject root)
    {
        var animator = root.AddComponent<ThunderboltAnimator>();
        animator.lines = [Line(root, "bolt", Palette.Thunder, 12), Line(root, "fork", Palette.StormLight, 11)];
    }

    private static LineRenderer Line(SceneObject root, string name, Color tint, int order)
    {
        var line = new SceneObject(name, root.Transform).AddComponent<LineRenderer>();
        line.SortingOrder = order;
        line.SetColor(Renderer.RimColorProperty, tint with { A = 0.7f });
        return line;
    }
}
