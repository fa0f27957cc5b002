using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly CancellationTokenSource unloading = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Cancelled when the scene is switched away or the engine quits: work bound to the scene ends with it.</summary>
    public CancellationToken Unloading => unloading.Token;

    internal void Unload() => unloading.Cancel();

    internal void AddRoot(SceneObject sceneObject)
    {
        if (!roots.Contains(sceneObject))
            roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    public override string ToString() => Name;
}
