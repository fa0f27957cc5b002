using Glimmora.Platform.Loop;

namespace Nubrick.Helpers.Singleton;

/// <summary>Base of component singletons on the shared surviving object, created on the first read of <see cref="I"/>.</summary>
public abstract class SSingleton<T> : SSingletonContainer where T : SSingleton<T>, new()
{
    private static readonly EngineLocal<T?> Instance = new(static () => null);

    public static T I
    {
        get
        {
            if (Instance.Value is not { IsAlive: true })
                Instance.Value = AddSingleton<T>();
            return Instance.Value!;
        }
    }

    /// <summary>True when the component exists and is not destroyed.</summary>
    public static bool Existing => Engine.IsRunning && Instance.Value is { IsAlive: true };

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Instance.Value = null;
    }
}
