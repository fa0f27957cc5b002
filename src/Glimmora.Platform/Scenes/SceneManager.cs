using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Scenes;

/// <summary>
/// Scenes built by registered builders by name. A load switches at the end of a frame: the objects that do
/// not survive scene loads are destroyed (destroy hooks run), then the new scene is built (wake and enable),
/// and start hooks run in the next frame.
/// </summary>
public sealed class SceneManager
{
    /// <summary>An asynchronous load rests here until its switch, as engines report it.</summary>
    internal const float ReadyProgress = 0.9f;

    private const float ProgressPerFrame = 0.3f;

    private readonly Dictionary<string, Action<Scene>> builders = [];
    private ObjectWorld? world;
    private string? pendingScene;
    private SceneLoad? pendingLoad;

    internal SceneManager()
    {
        ActiveScene = new Scene("Empty");
        SurvivorScene = new Scene("SurvivesSceneLoads");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene SurvivorScene { get; }

    /// <summary>Raised after a switch with the old and the new scene.</summary>
    public event Action<Scene, Scene> ActiveSceneChanged = static (_, _) => { };

    /// <summary>Registers (or replaces) the builder of a scene by name.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Switches to <paramref name="name"/> at the end of this frame.</summary>
    public void Load(string name)
    {
        RequireBuilder(name);
        pendingScene = name;
    }

    /// <summary>Loads over a few frames; the returned load completes once the new scene is built.</summary>
    public SceneLoad LoadAsync(string name)
    {
        RequireBuilder(name);
        pendingLoad?.Fail(new OperationCanceledException($"Load of '{pendingLoad.SceneName}' replaced by '{name}'."));
        pendingLoad = new SceneLoad(name);
        return pendingLoad;
    }

    internal void Attach(ObjectWorld objectWorld) => world = objectWorld;

    /// <summary>End-of-frame step: advances an asynchronous load and performs a pending switch.</summary>
    internal void ProcessPendingSwitch()
    {
        if (pendingLoad is { } load)
        {
            if (load.Progress < ReadyProgress)
                load.Advance(ProgressPerFrame);
            else
            {
                pendingLoad = null;
                SwitchTo(load.SceneName);
                load.Complete();
            }
        }
        if (pendingScene is { } name)
        {
            pendingScene = null;
            SwitchTo(name);
        }
    }

    internal void DestroyAll()
    {
        ActiveScene.Unload();
        DestroyRoots(ActiveScene);
        DestroyRoots(SurvivorScene);
    }

    private void SwitchTo(string name)
    {
        var old = ActiveScene;
        old.Unload();
        DestroyRoots(old);
        var scene = new Scene(name);
        ActiveScene = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception exception)
        {
            Log.Exception($"Building scene '{name}'", exception);
        }
        ActiveSceneChanged(old, scene);
    }

    private void DestroyRoots(Scene scene)
    {
        var objectWorld = world!;
        for (var i = scene.Roots.Count - 1; i >= 0; i = System.Math.Min(i - 1, scene.Roots.Count - 1))
            objectWorld.DestroyNow(scene.Roots[i]);
    }

    private void RequireBuilder(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }
}
