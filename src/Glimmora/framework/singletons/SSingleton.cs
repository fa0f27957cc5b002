namespace Nubrick.Helpers.Singleton;

/// <summary>Base of component singletons on the shared surviving object, created on the first read of <see cref="I"/>.</summary>
public abstract class SSingleton<T> : SSingletonContainer where T : SSingleton<T>, new()
{
    private static T? instance;

    public static T I
    {
        get
        {
            if (instance is not { IsAlive: true })
                instance = AddSingleton<T>();
            return instance;
        }
    }

    /// <summary>True when the component exists and is not destroyed.</summary>
    public static bool Existing => instance is { IsAlive: true };

    protected override void OnDestroy()
    {
        base.OnDestroy();
        instance = null;
    }
}
