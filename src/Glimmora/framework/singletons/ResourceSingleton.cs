using Glimmora.Platform.Assets;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Base of the data assets read from the resource folder "Singletones" under the type's simple name,
/// loaded on the first read of <see cref="I"/> (or by the start-up loader). A missing asset reads as null
/// and is looked for again on the next read.
/// </summary>
public abstract class ResourceSingleton<T> where T : ResourceSingleton<T>
{
    /// <summary>Where these assets live in the content project.</summary>
    public const string AssetPath = "Glimmora.Content/Resources/Singletones";

    private const string Folder = "Singletones";

    private static T? m_Instance;

    public static T? I
    {
        get
        {
            if (m_Instance is null)
                Load();
            return m_Instance;
        }
    }

    private static string ResourcePath => Folder + "/" + typeof(T).Name;

    /// <summary>Loads (or reloads) the asset synchronously, replacing any earlier instance.</summary>
    public static void Load()
    {
        m_Instance = Resources.Load<T>(ResourcePath);
        m_Instance?.OnInstanceLoaded();
    }

    /// <summary>Loads the asset at the next frame; a missing or unreadable asset fails the task and keeps the earlier instance.</summary>
    public static async Task LoadAsync()
    {
        m_Instance = await Resources.LoadAsync<T>(ResourcePath);
        m_Instance.OnInstanceLoaded();
    }

    protected virtual void OnInstanceLoaded()
    {
    }
}
