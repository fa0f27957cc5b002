/*
 * Turns short recipes into registered particle templates and hands their keys out to the rest of
 * the game. RegisterAll binds each key to a builder that adds a particle system to the root and
 * runs its recipe; Burst, Lasting and Mark set the timing and then leave the appearance to Look.
 * Element and AtPoint wrap a key in an FXElement, and Fill puts such elements into the effect
 * manager. Keys are plain strings, so a name used in Fill has to match a registered one exactly.
 */
using System.Numerics;
using FX;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Effects;

/// <summary>
/// The particle effects of a fight, "Templates/FX/{name}": short bursts for hits, attack moments, deaths, spawns and
/// revivals, lasting emitters for the invulnerability aura and running dust, the red warning glow where a monster will appear, the burst and lasting aura of each
/// school's debuff and the death bomb's blast; and for each bullet family its shot flash, its hit spray on a fighter,
/// its puff on a wall or prop and its blast. Each is told apart by its colour.
/// </summary>
public static class EffectTemplates
{
    public const string Prefix = "Templates/FX/";

    internal const string Spark = "bullet_spark";
    internal const string Puff = "bullet_puff";

    /// <summary>
    /// Half of FighterBodies.Height for a fighter of size 1; the offset is not scaled for larger or
    /// smaller fighters.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 0.6f, 0f);

    /// <summary>
    /// Mind the argument order, which differs between the helpers: Burst takes count, lifetime,
    /// colour, speed, size, gravity; Lasting takes rate, lifetime, colour, speed, radius, size,
    /// rise. In "golem_charge", 0.9 is therefore the emission radius and 0.22 the particle size.
    /// </summary>
    private static readonly (string Name, Action<ParticleSystem> Set)[] Effects =
    [
        ("hit_sparks", p => Burst(p, 10, 0.35f, Color.White, 3f, 0.14f)),
        ("attack_flash", p => Burst(p, 8, 0.25f, Palette.Gold, 2.5f, 0.16f)),
        ("death_puff", p => Burst(p, 18, 0.7f, new Color(0.6f, 0.6f, 0.65f), 1.4f, 0.32f)),
        ("extra_life", p => Burst(p, 26, 1f, Palette.Gold, 2f, 0.2f, new Vector3(0f, 2f, 0f))),
        ("spawn", p => Burst(p, 20, 0.6f, Palette.Energy, 2.2f, 0.18f)),
        ("spawn_mark", Mark),
        ("level_up", p => Burst(p, 30, 1f, Palette.Energy, 2.5f, 0.2f, new Vector3(0f, 1.5f, 0f))),
        ("invulnerability", p => Lasting(p, 24f, 0.6f, Palette.Energy with { A = 0.8f }, 0.4f, 0.5f)),
        ("dust", p => Lasting(p, 14f, 0.4f, new Color(0.7f, 0.6f, 0.45f, 0.7f), 0.3f, 0.2f)),
        ("fire_burst", p => Burst(p, 16, 0.45f, Color.Parse("#FF7A2EFF"), 2.5f, 0.2f, sprite: Spark)),
        ("fire_burn", p => Lasting(p, 18f, 0.5f, Color.Parse("#FF6A1FCC"), 0.4f, 0.3f, 0.28f, 2.5f, Puff)),
        ("water_burst", p => Burst(p, 18, 0.5f, Color.Parse("#BDF4FFFF"), 2f, 0.18f, sprite: Spark)),
        ("water_frost", p => Lasting(p, 14f, 0.7f, Color.Parse("#8FE3FFCC"), 0.2f, 0.45f, 0.16f, 0f, Spark)),
        ("earth_burst", p => Burst(p, 14, 0.45f, Color.Parse("#5BD67AFF"), 2.2f, 0.2f, sprite: Spark)),
        ("earth_poison", p => Lasting(p, 8f, 0.8f, Color.Parse("#6FBF3ACC"), 0.2f, 0.3f, 0.2f, 1.2f, Puff)),
        ("death_bomb", p => Burst(p, 30, 0.6f, Color.Parse("#FF5A2EFF"), 5f, 0.35f, sprite: Puff)),
        ("boss_landing", p => Burst(p, 32, 0.7f, Color.Parse("#B89466FF"), 4.5f, 0.34f, sprite: Puff)),
        ("golem_charge", p => Lasting(p, 36f, 0.45f, Color.Parse("#9FE8FFDD"), 0.8f, 0.9f, 0.22f, 0.4f, Spark)),
        ("shadow_charge", p => Lasting(p, 36f, 0.45f, Color.Parse("#E08CFFDD"), 0.8f, 0.9f, 0.22f, 0.4f, Spark)),
        ("landing_dust", p => Burst(p, 22, 0.5f, Color.Parse("#B89A6ECC"), 3.5f, 0.3f, sprite: Puff)),
        ("goblin_in", p => Burst(p, 24, 0.45f, Color.Parse("#7DBA3CFF"), 3f, 0.22f, sprite: Spark)),
        ("goblin_out", p => Burst(p, 20, 0.5f, Color.Parse("#6B7A5ACC"), 2f, 0.3f, sprite: Puff)),
        ("goblin_emoji", p => Lasting(p, 6f, 0.6f, Palette.Gold, 0.3f, 0.2f, 0.2f, 1.5f, Spark)),
        ("coins_small", p => Burst(p, 8, 0.4f, Palette.Gold, 2.5f, 0.14f, new Vector3(0f, -4f, 0f), Spark)),
        ("coins_large", p => Burst(p, 30, 0.7f, Palette.Gold, 4f, 0.18f, new Vector3(0f, -4f, 0f), Spark)),
    ];

    /// <summary>
    /// Each entry yields four templates in RegisterAll, so adding a family here is enough to make
    /// its shot, hit, puff and blast keys resolve.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Color> Families = new Dictionary<string, Color>
    {
        ["fire"] = Color.Parse("#FF8A2EFF"),
        ["wood"] = Color.Parse("#C8955AFF"),
        ["stone"] = Color.Parse("#A89C8AFF"),
        ["leaf"] = Color.Parse("#7BD23CFF"),
        ["blast"] = Color.Parse("#FFB347FF"),
        ["water"] = Color.Parse("#5CD6F0FF"),
        ["earth"] = Color.Parse("#3FC46AFF"),
        ["laser"] = Color.Parse("#FF3FD2FF"),
        ["spark"] = Color.Parse("#9FC4FFFF"),
        ["bone"] = Color.Parse("#EDE6D1FF"),
    };

    public static string Key(string name) => Prefix + name;

    /// <summary>
    /// For "fire" this gives "Templates/FX/bullets/shot_fire"; the other three family keys differ
    /// only in the word before the underscore.
    /// </summary>
    public static string ShotKey(string family) => Key($"bullets/shot_{family}");

    public static string HitKey(string family) => Key($"bullets/hit_{family}");

    public static string PuffKey(string family) => Key($"bullets/puff_{family}");

    public static string BlastKey(string family) => Key($"bullets/blast_{family}");

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (name, set) in Effects)
            Register(registry, Key(name), set);
        // Registers the spell effects as well, so one call to this method covers both sets of
        // keys.
        SpellEffectTemplates.RegisterAll(registry);
        foreach (var (family, color) in Families)
        {
            // The builders run after this loop step, but each captures its own colour, because a
            // foreach variable is new in every iteration.
            Register(registry, ShotKey(family), p => Burst(p, 6, 0.2f, color, 1.5f, 0.16f, sprite: Spark));
            Register(registry, HitKey(family), p => Burst(p, 12, 0.35f, color, 3f, 0.14f, sprite: Spark));
            Register(registry, PuffKey(family), p => Burst(p, 8, 0.4f, color with { A = 0.7f }, 1.4f, 0.24f, sprite: Puff));
            Register(registry, BlastKey(family), p => Burst(p, 26, 0.5f, color, 5f, 0.26f, sprite: Puff));
        }
    }

    /// <summary>The element of a named effect, placed at a fighter's chest unless told otherwise.</summary>
    public static FXElement Element(string name, bool atChest = true) => new() { effect = Key(name), position = atChest ? Chest : Vector3.Zero };

    /// <summary>The element of a bullet's effect by its key, at the bullet or its hit point itself.</summary>
    public static FXElement AtPoint(string key) => new() { effect = key };

    /// <summary>Fills the effect manager's named effects that have a look.</summary>
    public static void Fill(FXManager manager)
    {
        manager.extraLifeFX = Element("extra_life");
        manager.invulnerabilityFX = Element("invulnerability");
        // Shares its template with the monster spawn below, yet each field gets its own FXElement,
        // so changing one element leaves the other alone.
        manager.firstPlayerSpawn = Element("spawn", atChest: false);
        manager.spawnMonsterFX = Element("spawn", atChest: false);
        manager.spawnMonsterMarkFX = Element("spawn_mark", atChest: false);
        manager.levelUpFX = Element("level_up");
        manager.dustFX = Element("dust", atChest: false);
        manager.fireFX_Explosion = Element("fire_burst");
        // Starts at the fighter's origin and climbs with a rise of 2.5, whereas the water tick has
        // no rise and so is placed at the chest.
        manager.fireFX_Tick = Element("fire_burn", atChest: false);
        manager.waterFX_Explosion = Element("water_burst");
        manager.waterFX_Tick = Element("water_frost");
        manager.earthFX_Explosion = Element("earth_burst");
        manager.earthFX_Tick = Element("earth_poison", atChest: false);
        manager.explosionAtDeath = Element("death_bomb");
        // This also instantiates the bolt template through the current engine's registry, so
        // RegisterAll must have run on that registry before Fill is called.
        SpellEffectTemplates.Fill(manager);
    }

    internal static void Register(TemplateRegistry registry, string key, Action<ParticleSystem> set) =>
        registry.Register(key, root => set(root.AddComponent<ParticleSystem>()));

    /// <summary>
    /// With an emission rate of zero, the single burst at time 0 supplies all the particles. The
    /// burst is appended, so applying this twice to one system would emit double the count. Despite
    /// its name, gravity may point up: "extra_life" uses +2 to lift its particles, while the coins
    /// use -4 to fall.
    /// </summary>
    internal static void Burst(ParticleSystem p, int count, float lifetime, Color color, float speed, float size, Vector3 gravity = default, string? sprite = null)
    {
        (p.Loop, p.Duration, p.StartLifetime, p.EmissionRate) = (false, 0.1f, lifetime, 0f);
        p.Bursts.Add(new ParticleBurst(0f, count));
        Look(p, color, speed, size, gravity, 0.1f, sprite);
    }

    /// <summary>
    /// About rate times lifetime particles are alive at once: "invulnerability" emits 24 a second
    /// for 0.6 seconds each, so roughly 14. Rise goes in as upward gravity, and left out it is
    /// still 0.8, so pass 0 for an effect that should not climb. The system loops until something
    /// stops it, unless the caller resets Loop afterwards as the leap mark does.
    /// </summary>
    internal static void Lasting(ParticleSystem p, float rate, float lifetime, Color color, float speed, float radius, float size = 0.14f, float rise = 0.8f, string? sprite = null)
    {
        (p.Loop, p.Duration, p.StartLifetime, p.EmissionRate) = (true, 1f, lifetime, rate);
        Look(p, color, speed, size, new Vector3(0f, rise, 0f), radius, sprite);
    }

    // A red glow on the floor of a cell where a monster is about to appear; the room builder re-times it to the wait.
    private static void Mark(ParticleSystem p)
    {
        (p.Loop, p.Duration, p.StartLifetime, p.EmissionRate) = (false, 1.5f, 0.35f, 40f);
        // The tiny speed keeps the glow within about its 0.35 radius, and the upward gravity makes
        // it shimmer off the floor.
        Look(p, Color.Parse("#FF3B3BCC"), 0.05f, 0.22f, new Vector3(0f, 0.6f, 0f), 0.35f, Puff);
    }

    /// <summary>
    /// Shared last step of the three recipes. The end colour keeps the start colour's hue and drops
    /// only its alpha to zero, so particles fade without shifting colour. Callers may adjust the
    /// system's look after this returns, as the fire strike does.
    /// </summary>
    private static void Look(ParticleSystem p, Color color, float speed, float size, Vector3 gravity, float radius, string? sprite)
    {
        // In world space, particles already emitted stay where they are when the emitter moves, so
        // dust trails behind a runner instead of being carried along.
        p.SimulationSpace = ParticleSimulationSpace.World;
        var look = p.Look;
        (look.Sprite, look.StartColor, look.EndColor, look.StartSpeed, look.StartSize, look.Gravity, look.ShapeRadius, look.SortingOrder) =
            (sprite, color, color with { A = 0f }, speed, size, gravity, radius, 5);
    }
}
