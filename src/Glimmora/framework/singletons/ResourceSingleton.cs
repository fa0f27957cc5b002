using Glimmora.Platform.Assets;
using Glimmora.Platform.Loop;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Base of the data assets read from the resource folder "Singletones" under the type's simple name,
/// loaded on the first read of <see cref="I"/> (or by the start-up loader), one per engine. A missing asset reads as null
/// and is looked for again on the next read.
/// </summary>
public abstract class ResourceSingleton<T> where T : ResourceSingleton<T>
{
    /// <summary>Where these assets live in the content project.</summary>
    public const string AssetPath = "Glimmora.Content/Resources/Singletones";

    private const string Folder = "Singletones";

    private static readonly EngineLocal<T?> Instance = new(static () => null);

    public static T? I
    {
        get
        {
            if (Instance.Value is null)
                Load();
            return Instance.Value;
        }
    }

    private static string ResourcePath => Folder + "/" + typeof(T).Name;

    /// <summary>Loads (or reloads) the asset synchronously, replacing any earlier instance.</summary>
    public static void Load()
    {
        var loaded = Resources.Load<T>(ResourcePath);
        Instance.Value = loaded;
        loaded?.OnInstanceLoaded();
    }

    /// <summary>Loads the asset at the next frame; a missing or unreadable asset fails the task and keeps the earlier instance.</summary>
    public static async Task LoadAsync()
    {
        var loaded = await Resources.LoadAsync<T>(ResourcePath);
        Instance.Value = loaded;
        loaded.OnInstanceLoaded();
    }

    protected virtual void OnInstanceLoaded()
    {
    }
}
