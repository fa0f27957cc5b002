namespace Magic;

/// <summary>Spells and explosions. Until spells exist, it only takes part in the boot.</summary>
public static partial class MagicUtility
{
    public static bool IsInitialized { get; private set; }

    public static void Init() => IsInitialized = true;
}
