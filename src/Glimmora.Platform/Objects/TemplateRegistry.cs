using System.Numerics;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Objects;

/// <summary>
/// Object templates by asset key: each is a builder that fills a fresh root object with its components and
/// children (the editor-set values are what the builder writes). Instantiating runs the builder with the root
/// inactive and then activates it, so every component wakes with its whole hierarchy in place.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Action<SceneObject>> builders = [];

    /// <summary>Registers or replaces the template under <paramref name="key"/>.</summary>
    public void Register(string key, Action<SceneObject> build) => builders[key] = build;

    public bool Contains(string key) => builders.ContainsKey(key);

    public IEnumerable<string> Keys => builders.Keys;

    /// <summary>Builds a copy of the template under <paramref name="parent"/> at local zero. Fails when the key is unknown.</summary>
    public SceneObject Instantiate(string key, Transform? parent = null) =>
        Build(key, parent, active: true, placement: null);

    /// <summary>Builds a copy at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(key, parent, active: true, placement: (position, rotation));

    /// <summary>
    /// Copies an object made from a template: same template, same world placement and active flag, under
    /// <paramref name="parent"/> (a copy of an inactive original stays inactive).
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var key = original.TemplateKey ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template and cannot be copied.");
        var copy = Build(key, parent, original.ActiveSelf, (original.Transform.Position, original.Transform.Rotation));
        copy.Transform.LocalScale = original.Transform.LocalScale;
        return copy;
    }

    /// <summary>
    /// The awaitable form: completes at the next frame's task pump (several in flight complete in request order);
    /// an unknown key faults the task with the key named.
    /// </summary>
    public async Task<SceneObject> InstantiateAsync(string key, Transform? parent = null)
    {
        await GameTask.NextFrame();
        ThrowIfGone(key, parent);
        return Instantiate(key, parent);
    }

    /// <summary>The awaitable form at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public async Task<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        await GameTask.NextFrame();
        ThrowIfGone(key, parent);
        return Instantiate(key, position, rotation, parent);
    }

    private static void ThrowIfGone(string key, Transform? parent)
    {
        if (parent is not null && !parent.Object.IsAlive)
            throw new InvalidOperationException($"The parent of '{key}' was destroyed before it arrived.");
    }

    private SceneObject Build(string key, Transform? parent, bool active, (Vector3 Position, Quaternion Rotation)? placement)
    {
        if (!builders.TryGetValue(key, out var build))
            throw new KeyNotFoundException($"No template with the key '{key}'.");
        var root = new SceneObject(key, parent);
        root.SetActive(false);
        root.TemplateKey = key;
        build(root);
        if (placement is { } p)
        {
            root.Transform.Position = p.Position;
            root.Transform.Rotation = p.Rotation;
        }
        root.SetActive(active);
        return root;
    }
}
