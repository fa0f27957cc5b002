using Glimmora.Platform.Assets;
using Glimmora.Platform.Loop;

namespace Debuffs;

/// <summary>The four mine templates, loaded once at start-up; a missing one leaves its holder empty.</summary>
public static class DebuffsDataContainer
{
    private static readonly EngineLocal<object?[]> Mines = new(static () => new object?[4]);

    public static object? FragMine => Mines.Value[0];

    public static object? FireMine => Mines.Value[1];

    public static object? FreezeMine => Mines.Value[2];

    public static object? PoisonMine => Mines.Value[3];

    public static void LoadAll()
    {
        var mines = Mines.Value;
        mines[0] = AssetRegistry.Load<object>("Debuffs/Mine/frag_mine");
        mines[1] = AssetRegistry.Load<object>("Debuffs/Mine/fire_mine");
        mines[2] = AssetRegistry.Load<object>("Debuffs/Mine/freeze_mine");
        mines[3] = AssetRegistry.Load<object>("Debuffs/Mine/poison_mine");
    }

    public static Task LoadAllAsync()
    {
        LoadAll();
        return Task.CompletedTask;
    }

    /// <summary>The burn of the fire school: 5 s, a tick every quarter second, each a twentieth of the attack.</summary>
    public static class Fire
    {
        public static float Duration => 5f;

        public static float Cooldown => 0.4f;

        public static float TickStep => 0.25f;

        public static float TickDamagePercent => TickStep / Duration;
    }
}
