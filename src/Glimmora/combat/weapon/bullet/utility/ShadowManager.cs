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

    private static readonly Dictionary<SceneObject, BulletBase> shadowsOnScene = [];
    private static readonly List<SceneObject> shadowsOnPool = [];
    private static readonly List<SceneObject> leaving = [];
    private static Transform? parent;
    private static bool hasTemplate;

    /// <summary>How many shadows follow a bullet now.</summary>
    public static int Count => shadowsOnScene.Count;

    /// <summary>Finds the shadow template and makes the scene object that holds every shadow.</summary>
    public static void Init()
    {
        shadowsOnScene.Clear();
        shadowsOnPool.Clear();
        hasTemplate = Templates.Contains(ShadowTemplatePath);
        if (!hasTemplate)
            Log.Error($"Bullet shadow template '{ShadowTemplatePath}' not found: bullets fly without shadows.");
        parent = new SceneObject(ParentName).Transform;
    }

    /// <summary>An idle shadow, or a new one when none is idle; active.</summary>
    public static SceneObject? Get()
    {
        if (!hasTemplate || parent is not { Object.IsAlive: true })
            return null;
        SceneObject? shadow = null;
        while (shadow is null && shadowsOnPool.Count > 0)
        {
            shadow = shadowsOnPool[^1];
            shadowsOnPool.RemoveAt(shadowsOnPool.Count - 1);
            if (!shadow.IsAlive)
                shadow = null;
        }
        shadow ??= Templates.Instantiate(ShadowTemplatePath, parent);
        shadow.SetActive(true);
        return shadow;
    }

    /// <summary>Gives the bullet a shadow as wide as twice its shadow radius.</summary>
    public static void Add(BulletBase bullet)
    {
        if (Get() is not { } shadow)
            return;
        shadow.Transform.LocalScale = new Vector3(2f * bullet.shadowRadius);
        shadowsOnScene[shadow] = bullet;
    }

    /// <summary>Once a frame: shadows follow their flying or carried bullets on the ground; the others go idle.</summary>
    public static void Pass()
    {
        leaving.Clear();
        foreach (var (shadow, bullet) in shadowsOnScene)
        {
            if (Follows(bullet) && shadow.IsAlive)
            {
                var at = bullet.Transform.Position;
                shadow.Transform.Position = new Vector3(at.X, 0f, at.Z);
                continue;
            }
            leaving.Add(shadow);
        }
        foreach (var shadow in leaving)
        {
            shadowsOnScene.Remove(shadow);
            if (!shadow.IsAlive)
                continue;
            shadow.SetActive(false);
            shadowsOnPool.Add(shadow);
        }
    }

    private static bool Follows(BulletBase bullet) =>
        bullet.IsAlive && bullet.Object.ActiveInHierarchy && bullet.State is BulletState.Active or BulletState.NotPhysics;

    private static TemplateRegistry Templates => Engine.Current.Service<TemplateRegistry>();
}
