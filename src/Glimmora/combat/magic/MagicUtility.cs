using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>Spells and explosions. Until spells exist, it only takes part in the boot.</summary>
public static partial class MagicUtility
{
    private static readonly EngineLocal<bool> Initialized = new(static () => false);

    public static bool IsInitialized => Initialized.Value;

    public static void Init() => Initialized.Value = true;

    /// <summary>Ends every spell cast in the room, so that none outlives it. No spell is cast yet, so none is left.</summary>
    public static void Clear()
    {
    }
}
