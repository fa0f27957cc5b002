using Glimmora.Platform.Loop;

namespace Pooler;

/// <summary>The engine's leak-check switch shared by every plain-object pool, and the hub that runs all their checks.</summary>
public static class ObjectPoolGeneral
{
    private static readonly EngineLocal<bool> DetectLeaks = new(static () => false);
    private static readonly EngineLocal<Action?> LeakChecks = new(static () => null);

    /// <summary>When on, uncapped pools remember each element they create and report the ones never released.</summary>
    public static bool detectLeaks
    {
        get => DetectLeaks.Value;
        set => DetectLeaks.Value = value;
    }

    /// <summary>Every element type's leak check, added when that type's pool first comes into use in the engine.</summary>
    public static event Action? onCheckForLeaks
    {
        add => LeakChecks.Value += value;
        remove => LeakChecks.Value -= value;
    }

    public static void CheckForLeaks() => LeakChecks.Value?.Invoke();
}
