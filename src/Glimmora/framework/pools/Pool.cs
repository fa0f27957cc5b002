/*
 * Lends out copies of one template component, reusing free ones first-in, first-out and making a
 * new copy only when the queue is empty. Get switches a copy on; Release hands it to the base
 * class's Enqueue, which switches it off and refuses a copy that is already queued.
 */
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Pool;

/// <summary>A pool that copies a loaded template component.</summary>
public sealed class Pool<T> : PoolBase<T> where T : Component
{
    private readonly T template;

    public Pool(T template, int count, Transform? parent)
    {
        // Parent and template must be set before InitializePool, whose Spawn calls read both.
        this.parent = parent;
        this.template = template;
        InitializePool(count);
    }

    /// <summary>
    /// Adds to whatever is already queued; zero or a negative count adds nothing.
    /// </summary>
    public override void InitializePool(int count)
    {
        for (var i = 0; i < count; i++)
            pool.Enqueue(Spawn());
    }

    public override T Get() => Activate(pool.Count > 0 ? pool.Dequeue() : Spawn());

    public override bool Release(T go) => Enqueue(go);

    public override void Populate() => pool.Enqueue(Spawn());

    /// <summary>A new inactive copy under the parent, with the template's local values.</summary>
    public override T Spawn()
    {
        var source = template.Object;
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(source, parent);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(false);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"A copy of '{source.Name}' has no {typeof(T).Name}.");
    }
}
