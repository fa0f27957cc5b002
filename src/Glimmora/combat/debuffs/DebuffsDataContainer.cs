using Glimmora.Platform.Assets;

namespace Debuffs;

/// <summary>The four mine templates, loaded once at start-up; a missing one leaves its holder empty.</summary>
public static class DebuffsDataContainer
{
    public static object? FragMine { get; private set; }

    public static object? FireMine { get; private set; }

    public static object? FreezeMine { get; private set; }

    public static object? PoisonMine { get; private set; }

    public static void LoadAll()
    {
        FragMine = AssetRegistry.Load<object>("Debuffs/Mine/frag_mine");
        FireMine = AssetRegistry.Load<object>("Debuffs/Mine/fire_mine");
        FreezeMine = AssetRegistry.Load<object>("Debuffs/Mine/freeze_mine");
        PoisonMine = AssetRegistry.Load<object>("Debuffs/Mine/poison_mine");
    }

    public static Task LoadAllAsync()
    {
        LoadAll();
        return Task.CompletedTask;
    }
}
