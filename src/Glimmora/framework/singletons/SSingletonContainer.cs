using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Holds the one shared object, "SSingletonContainer", that carries every component singleton and survives
/// scene loads.
/// </summary>
public abstract class SSingletonContainer : Behaviour
{
    public const string ContainerName = "SSingletonContainer";

    private static readonly EngineLocal<SceneObject?> Container = new(static () => null);

    /// <summary>Adds a new <typeparamref name="T"/> to the shared object, creating the object when it is absent or destroyed.</summary>
    public static T AddSingleton<T>() where T : Behaviour, new()
    {
        if (!SceneObject.Exists(Container.Value))
        {
            Container.Value = new SceneObject(ContainerName);
            Container.Value.SurviveSceneLoads();
        }
        return Container.Value!.AddComponent<T>();
    }

    protected override void OnDestroy() => Container.Value = null;
}
