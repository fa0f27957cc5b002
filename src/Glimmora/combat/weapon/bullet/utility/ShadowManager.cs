using System.Numerics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Weapon.Bullet.Utility;

/// <summary>
/// Keeps a flat shadow on the ground under every bullet that is flying or carried. Shadows are pooled and never
/// destroyed; a bullet loses its shadow in the first frame after it stops.
/// </summary>
public static class ShadowManager
{
    public const string ShadowTemplatePath = "Other/bullet_shadow";
    public const string ParentName = "bullet_shadows_parent";

    private static readonly EngineLocal<Shadows> State = new(static () => new());

    /// <summary>How many shadows follow a bullet now.</summary>
    public static int Count => State.Value.OnScene.Count;

    /// <summary>Finds the shadow template and makes the scene object that holds every shadow.</summary>
    public static void Init()
    {
        var state = State.Value = new Shadows { HasTemplate = Templates.Contains(ShadowTemplatePath) };
        if (!state.HasTemplate)
            Log.Error($"Bullet shadow template '{ShadowTemplatePath}' not found: bullets fly without shadows.");
        state.Parent = new SceneObject(ParentName).Transform;
    }

    /// <summary>An idle shadow, or a new one when none is idle; active.</summary>
    public static SceneObject? Get()
    {
        var (pool, parent) = (State.Value.OnPool, State.Value.Parent);
        if (!State.Value.HasTemplate || parent is not { Object.IsAlive: true })
            return null;
        SceneObject? shadow = null;
        while (shadow is null && pool.Count > 0)
        {
            shadow = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (!shadow.IsAlive)
                shadow = null;
        }
        if (shadow is null)
        {
            shadow = Templates.Instantiate(ShadowTemplatePath, parent);
            // Room for every shadow idle at once: only a new shadow grows the pool's list, never a pass.
            pool.EnsureCapacity(State.Value.OnScene.Count + 1);
        }
        shadow.SetActive(true);
        return shadow;
    }

    /// <summary>Gives the bullet a shadow as wide as twice its shadow radius; a bullet without a shadow radius casts none.</summary>
    public static void Add(BulletBase bullet)
    {
        if (bullet.shadowRadius <= 0f || Get() is not { } shadow)
            return;
        shadow.Transform.LocalScale = new Vector3(2f * bullet.shadowRadius);
        State.Value.OnScene.Add((shadow, bullet));
    }

    /// <summary>Once a frame: shadows follow their flying or carried bullets on the ground; the others go idle.</summary>
    public static void Pass()
    {
        var state = State.Value;
        var onScene = state.OnScene;
        var kept = 0;
        for (var i = 0; i < onScene.Count; i++)
        {
            var (shadow, bullet) = onScene[i];
            if (Follows(bullet) && shadow.IsAlive)
            {
                // The shadows' holder stands at the world's origin unturned: its space is the world's.
                var at = bullet.Transform.Position;
                shadow.Transform.LocalPosition = new Vector3(at.X, 0f, at.Z);
                onScene[kept++] = onScene[i];
            }
            else if (shadow.IsAlive)
            {
                shadow.SetActive(false);
                state.OnPool.Add(shadow);
            }
        }
        onScene.RemoveRange(kept, onScene.Count - kept);
    }

    private static bool Follows(BulletBase bullet) =>
        bullet.IsAlive && bullet.Object.ActiveInHierarchy && bullet.State is BulletState.Active or BulletState.NotPhysics;

    private static TemplateRegistry Templates => Engine.Current.Service<TemplateRegistry>();

    /// <summary>The shadows of one engine: each game keeps its own.</summary>
    private sealed class Shadows
    {
        public List<(SceneObject Shadow, BulletBase Bullet)> OnScene { get; } = [];

        public List<SceneObject> OnPool { get; } = [];

        public Transform? Parent { get; set; }

        public bool HasTemplate { get; init; }
    }
}
