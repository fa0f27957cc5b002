using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Debuffs;

/// <summary>The fixed numbers of the school burn, the mines and the orbiting bullets, and the four mine templates loaded at start-up.</summary>
public static class DebuffsDataContainer
{
    public static void LoadAll() => Mine.Load();

    public static Task LoadAllAsync() => Mine.LoadAsync();

    /// <summary>The burn of the fire school: 5 s, a tick every quarter second, each a twentieth of the attack.</summary>
    public static class Fire
    {
        public static float Duration => 5f;

        public static float Cooldown => 0.4f;

        public static float TickStep => 0.25f;

        public static float TickDamagePercent => TickStep / Duration;
    }

    /// <summary>
    /// The mines the hero lays: a blast of 3 units at half the attack (the layer doubles it), a life of 10 s, one laid
    /// a second at most. The templates are object templates by resource path; a missing one leaves its kind empty.
    /// </summary>
    public static class Mine
    {
        public const string FragPath = "Debuffs/Mine/frag_mine";
        public const string FirePath = "Debuffs/Mine/fire_mine";
        public const string FreezePath = "Debuffs/Mine/freeze_mine";
        public const string PoisonPath = "Debuffs/Mine/poison_mine";

        private static readonly EngineLocal<string?[]> Templates = new(static () => new string?[4]);

        public static float DetectionRadius => 1.5f;

        public static float ExplosionRadius => 3f;

        public static float DamageFactor => 0.5f;

        public static float LifeTime => 10f;

        public static float SpawnStep => 1f;

        /// <summary>The frag mine's template key; none until loaded, or when the content has none.</summary>
        public static string? FragMine => Templates.Value[0];

        public static string? FireMine => Templates.Value[1];

        public static string? FreezeMine => Templates.Value[2];

        public static string? PoisonMine => Templates.Value[3];

        /// <summary>Finds the four templates at once, in the order frag, fire, freeze, poison.</summary>
        public static void Load()
        {
            var templates = Templates.Value;
            templates[0] = Find(FragPath);
            templates[1] = Find(FirePath);
            templates[2] = Find(FreezePath);
            templates[3] = Find(PoisonPath);
        }

        /// <summary>The awaitable form: the templates are already registered, so the four are found in turn at once.</summary>
        public static Task LoadAsync()
        {
            Load();
            return Task.CompletedTask;
        }

        private static string? Find(string path) =>
            Engine.Current.TryService<TemplateRegistry>() is { } registry && registry.Contains(path) ? path : null;
    }

    /// <summary>The orbit of the hero's magic bullets and what each stack of an orbit ability adds to it.</summary>
    public static class Circle
    {
        public static float RadiusDefault => 4f;

        public static float DamageFactorDefault => 1f;

        public static float SpeedDefault => 300f;

        public static int CountDefault => 0;

        public static float RadiusPerStack => 0.5f;

        public static float DamagePerStack => 0.1f;

        public static float SpeedPerStack => 60f;

        public static int CountPerStack => 2;
    }
}
