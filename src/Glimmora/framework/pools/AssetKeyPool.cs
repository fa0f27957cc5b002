using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;

namespace Nubrick.Helpers.Pool;

/// <summary>
/// A pool that instantiates a template by its asset key. It starts filling itself asynchronously, so it may
/// still be empty when the first request arrives; the synchronous operations build at once instead of
/// waiting on a load that needs the loop thread.
/// </summary>
public sealed class AssetKeyPool<T> : PoolBase<T> where T : Component
{
    private readonly string assetReference;

    public AssetKeyPool(string assetKey, int count, Transform? parent)
    {
        this.parent = parent;
        assetReference = assetKey;
        InitializePool(count);
    }

    public override void InitializePool(int count) => InitializePoolAsync(count).Forget($"Filling the pool of {assetReference}");

    public async Task InitializePoolAsync(int count)
    {
        for (var i = 0; i < count; i++)
            pool.Enqueue(await SpawnAsync());
    }

    public async Task<T> GetAsync() => Activate(pool.Count > 0 ? pool.Dequeue() : await SpawnAsync());

    public async Task PopulateAsync() => pool.Enqueue(await SpawnAsync());

    public async Task<T> SpawnAsync() => Deactivated(await Templates.InstantiateAsync(assetReference, parent));

    public override T Get() => Activate(pool.Count > 0 ? pool.Dequeue() : Spawn());

    public override bool Release(T go) => Enqueue(go);

    public override void Populate() => pool.Enqueue(Spawn());

    public override T Spawn() => Deactivated(Templates.Instantiate(assetReference, parent));

    private static TemplateRegistry Templates => Engine.Current.Service<TemplateRegistry>();

    private static T Deactivated(SceneObject instance)
    {
        instance.SetActive(false);
        return instance.GetComponent<T>() ?? throw new InvalidOperationException($"The template '{instance.Name}' has no {typeof(T).Name} on its root.");
    }
}
