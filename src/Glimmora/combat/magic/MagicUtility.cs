using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>Spells and explosions. Until spells exist, it only takes part in the boot.</summary>
public static partial class MagicUtility
{
    private static readonly EngineLocal<bool> Initialized = new(static () => false);

    public static bool IsInitialized => Initialized.Value;

    public static void Init() => Initialized.Value = true;
}
