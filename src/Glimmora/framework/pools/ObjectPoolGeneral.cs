namespace Pooler;

/// <summary>The leak-check switch shared by every plain-object pool, and the hub that runs all their checks.</summary>
public static class ObjectPoolGeneral
{
    /// <summary>When on, uncapped pools remember each element they create and report the ones never released.</summary>
    public static bool detectLeaks;

    /// <summary>Every element type's leak check, added when that type's pool first comes into use.</summary>
    public static event Action? onCheckForLeaks;

    public static void CheckForLeaks() => onCheckForLeaks?.Invoke();
}
