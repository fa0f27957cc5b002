using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Holds the one shared object, "SSingletonContainer", that carries every component singleton and survives
/// scene loads.
/// </summary>
public abstract class SSingletonContainer : Behaviour
{
    public const string ContainerName = "SSingletonContainer";

    private static SceneObject? container;

    /// <summary>Adds a new <typeparamref name="T"/> to the shared object, creating the object when it is absent or destroyed.</summary>
    public static T AddSingleton<T>() where T : Behaviour, new()
    {
        if (!SceneObject.Exists(container))
        {
            container = new SceneObject(ContainerName);
            container.SurviveSceneLoads();
        }
        return container!.AddComponent<T>();
    }

    protected override void OnDestroy() => container = null;
}
