using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Alpha and input flags for a whole subtree. Groups nest: alphas multiply and the flags combine with AND, so
/// one group with raycasts off lets every touch through everything under it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: controls under the group ignore presses (they still stop the touch from passing).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing under the group is hit by the pointer; touches pass to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group on <paramref name="transform"/> and its ancestors.</summary>
    public static float EffectiveAlpha(Transform transform)
    {
        var result = 1f;
        for (var t = transform; t is not null; t = t.Parent)
            if (Find(t) is { } group)
                result *= group.alpha;
        return result;
    }

    /// <summary>False when an enabled group on <paramref name="transform"/> or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (Find(t) is { Interactable: false })
                return false;
        return true;
    }

    /// <summary>False when an enabled group on <paramref name="transform"/> or an ancestor does not block raycasts.</summary>
    public static bool AllowsRaycasts(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (Find(t) is { BlocksRaycasts: false })
                return false;
        return true;
    }

    internal static CanvasGroup? Find(Transform transform) =>
        transform.Object.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group ? group : null;
}
