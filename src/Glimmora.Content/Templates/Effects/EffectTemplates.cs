using System.Numerics;
using FX;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Effects;

/// <summary>
/// The particle effects of a fight, "Templates/FX/{name}": short bursts for hits, attack moments, deaths, spawns and
/// revivals, and lasting emitters for the invulnerability aura and running dust. Each is told apart by its colour.
/// </summary>
public static class EffectTemplates
{
    public const string Prefix = "Templates/FX/";

    private static readonly Vector3 Chest = new(0f, 0.6f, 0f);

    private static readonly (string Name, Action<ParticleSystem> Set)[] Effects =
    [
        ("hit_sparks", p => Burst(p, 10, 0.35f, Color.White, 3f, 0.14f)),
        ("attack_flash", p => Burst(p, 8, 0.25f, Palette.Gold, 2.5f, 0.16f)),
        ("death_puff", p => Burst(p, 18, 0.7f, new Color(0.6f, 0.6f, 0.65f), 1.4f, 0.32f)),
        ("extra_life", p => Burst(p, 26, 1f, Palette.Gold, 2f, 0.2f, new Vector3(0f, 2f, 0f))),
        ("spawn", p => Burst(p, 20, 0.6f, Palette.Energy, 2.2f, 0.18f)),
        ("level_up", p => Burst(p, 30, 1f, Palette.Energy, 2.5f, 0.2f, new Vector3(0f, 1.5f, 0f))),
        ("invulnerability", p => Lasting(p, 24f, 0.6f, Palette.Energy with { A = 0.8f }, 0.4f, 0.5f)),
        ("dust", p => Lasting(p, 14f, 0.4f, new Color(0.7f, 0.6f, 0.45f, 0.7f), 0.3f, 0.2f)),
    ];

    public static string Key(string name) => Prefix + name;

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (name, set) in Effects)
            registry.Register(Key(name), root => set(root.AddComponent<ParticleSystem>()));
    }

    /// <summary>The element of a named effect, placed at a fighter's chest unless told otherwise.</summary>
    public static FXElement Element(string name, bool atChest = true) => new() { effect = Key(name), position = atChest ? Chest : Vector3.Zero };

    /// <summary>Fills the effect manager's named effects that have a look.</summary>
    public static void Fill(FXManager manager)
    {
        manager.extraLifeFX = Element("extra_life");
        manager.invulnerabilityFX = Element("invulnerability");
        manager.firstPlayerSpawn = Element("spawn", atChest: false);
        manager.spawnMonsterFX = Element("spawn", atChest: false);
        manager.levelUpFX = Element("level_up");
        manager.dustFX = Element("dust", atChest: false);
    }

    private static void Burst(ParticleSystem p, int count, float lifetime, Color color, float speed, float size, Vector3 gravity = default)
    {
        (p.Loop, p.Duration, p.StartLifetime, p.EmissionRate) = (false, 0.1f, lifetime, 0f);
        p.Bursts.Add(new ParticleBurst(0f, count));
        Look(p, color, speed, size, gravity, 0.1f);
    }

    private static void Lasting(ParticleSystem p, float rate, float lifetime, Color color, float speed, float radius)
    {
        (p.Loop, p.Duration, p.StartLifetime, p.EmissionRate) = (true, 1f, lifetime, rate);
        Look(p, color, speed, 0.14f, new Vector3(0f, 0.8f, 0f), radius);
    }

    private static void Look(ParticleSystem p, Color color, float speed, float size, Vector3 gravity, float radius)
    {
        p.SimulationSpace = ParticleSimulationSpace.World;
        var look = p.Look;
        (look.StartColor, look.EndColor, look.StartSpeed, look.StartSize, look.Gravity, look.ShapeRadius, look.SortingOrder) =
            (color, color with { A = 0f }, speed, size, gravity, radius, 5);
    }
}
