/*
 * Lets callers work with plain scene objects: each operation looks up the object's PoolableObject
 * through Find and forwards to it. Pass the template to take or create copies, but the copy itself
 * to release one. Without the component, Find logs an error and the operation does nothing.
 */
using System.Collections;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Pooler;

/// <summary>Entry points that take a template's scene object, find its <see cref="PoolableObject"/> and forward.</summary>
public static class TemplatePool
{
    public const string REQUIRES_COMP = "ObjectPool - {0} requires a PoolableObject component for {1}()";

    private static readonly EngineLocal<bool> Verbose = new(static () => false);

    public static bool verboseLogging
    {
        get => Verbose.Value;
        set => Verbose.Value = value;
    }

    public static SceneObject? Get(SceneObject obj) => GetObj(obj);

    /// <summary>
    /// Null either when the component is missing, which is logged, or when the pool has nothing to
    /// give, which is not.
    /// </summary>
    public static SceneObject? GetObj(SceneObject objToCreateFrom) =>
        Find(objToCreateFrom, "Get")?.Get()?.Object;

    public static void Release(SceneObject obj) => ReleaseObj(obj);

    public static void ReleaseObj(SceneObject objToRelease) => Find(objToRelease, "Release")?.Release();

    public static void PopulatePool(SceneObject obj, int amount) => PopulatePoolWithObj(obj, amount);

    public static void PopulatePoolWithObj(SceneObject objToPopulate, int amount) =>
        Find(objToPopulate, "PopulatePool")?.PopulatePool(amount);

    public static void AddToPool(SceneObject obj, int amount) => AddToPoolWithObj(obj, amount);

    public static void AddToPoolWithObj(SceneObject objToAddTo, int amount) => Find(objToAddTo, "AddToPool")?.AddToPool(amount);

    public static void IncrementPool(SceneObject obj) => IncrementPoolWithObj(obj);

    public static void IncrementPoolWithObj(SceneObject objToInc) => Find(objToInc, "IncrementPool")?.AddToPool(1);

    /// <summary>A frame routine that fills the pool one instance per frame.</summary>
    public static IEnumerator PopulatePoolCo(SceneObject obj, int amount)
    {
        // As in any iterator, this runs at the routine's first step, not when the method is
        // called.
        var owner = Find(obj, "PopulatePool");
        if (owner is not null)
        {
            // Fixed once at the start: 5 wanted with 2 free makes three steps, whatever is taken
            // or returned meanwhile.
            var amountToAdd = amount - owner.AmountInPool();
            for (var i = 0; i < amountToAdd; i++)
            {
                owner.AddToPool(1);
                yield return null;
            }
        }
        // Even a routine with nothing to add yields once.
        yield return null;
    }

    private static PoolableObject? Find(SceneObject obj, string operation)
    {
        var poolable = obj.GetComponent<PoolableObject>();
        if (poolable is null)
            Log.Error(string.Format(REQUIRES_COMP, obj.Name, operation));
        return poolable;
    }
}
