using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Effects;

/// <summary>
/// The particle effects of shots and of the school debuffs, registered by key: for each bullet family its shot
/// flash, its hit spray on a fighter, its puff on a wall or prop and its blast; and the burst and the lasting aura
/// of burning, freezing and poison, plus the death bomb's blast.
/// </summary>
public static class EffectTemplates
{
    private const string Prefix = "Effects/";

    private static readonly Dictionary<string, Color> Families = new()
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

    private static readonly Dictionary<string, EffectRecipe> Named = new()
    {
        ["fireFX_Explosion"] = new("bullet_spark", Color.Parse("#FF7A2EFF"), 16, 0.45f, 2.5f, 0.2f),
        ["fireFX_Tick"] = new("bullet_puff", Color.Parse("#FF6A1FCC"), 0, 0.5f, 0.4f, 0.28f, Loop: true, Rate: 18f, Radius: 0.3f, Rise: 2.5f),
        ["waterFX_Explosion"] = new("bullet_spark", Color.Parse("#BDF4FFFF"), 18, 0.5f, 2f, 0.18f),
        ["waterFX_Tick"] = new("bullet_spark", Color.Parse("#8FE3FFCC"), 0, 0.7f, 0.2f, 0.16f, Loop: true, Rate: 14f, Radius: 0.45f),
        ["earthFX_Explosion"] = new("bullet_spark", Color.Parse("#5BD67AFF"), 14, 0.45f, 2.2f, 0.2f),
        ["earthFX_Tick"] = new("bullet_puff", Color.Parse("#6FBF3ACC"), 0, 0.8f, 0.2f, 0.2f, Loop: true, Rate: 8f, Radius: 0.3f, Rise: 1.2f),
        ["explosionAtDeath"] = new("bullet_puff", Color.Parse("#FF5A2EFF"), 30, 0.6f, 5f, 0.35f),
    };

    public static string ShotKey(string family) => $"{Prefix}Bullets/shot_{family}";

    public static string HitKey(string family) => $"{Prefix}Bullets/hit_{family}";

    public static string PuffKey(string family) => $"{Prefix}Bullets/puff_{family}";

    public static string BlastKey(string family) => $"{Prefix}Bullets/blast_{family}";

    public static string NamedKey(string name) => Prefix + name;

    public static FXElement Element(string key) => new() { effect = key };

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var (family, color) in Families)
        {
            Register(registry, ShotKey(family), new("bullet_spark", color, 6, 0.2f, 1.5f, 0.16f));
            Register(registry, HitKey(family), new("bullet_spark", color, 12, 0.35f, 3f, 0.14f));
            Register(registry, PuffKey(family), new("bullet_puff", color with { A = 0.7f }, 8, 0.4f, 1.4f, 0.24f));
            Register(registry, BlastKey(family), new("bullet_puff", color, 26, 0.5f, 5f, 0.26f));
        }
        foreach (var (name, recipe) in Named)
            Register(registry, NamedKey(name), recipe);
    }

    /// <summary>Points the effects manager's school and death-bomb effects at their templates.</summary>
    public static void Configure(FXManager effects)
    {
        effects.fireFX_Explosion = Element(NamedKey("fireFX_Explosion"));
        effects.fireFX_Tick = Element(NamedKey("fireFX_Tick"));
        effects.waterFX_Explosion = Element(NamedKey("waterFX_Explosion"));
        effects.waterFX_Tick = Element(NamedKey("waterFX_Tick"));
        effects.earthFX_Explosion = Element(NamedKey("earthFX_Explosion"));
        effects.earthFX_Tick = Element(NamedKey("earthFX_Tick"));
        effects.explosionAtDeath = Element(NamedKey("explosionAtDeath"));
    }

    private static void Register(TemplateRegistry registry, string key, EffectRecipe recipe) =>
        registry.Register(key, root => recipe.Apply(root.AddComponent<ParticleSystem>()));
}
