using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// Carves an axis-aligned rectangle of <see cref="Size"/> (x by z, scaled with the object) out of every
/// surface while enabled on an active object, widened by each surface's agent radius (a closed door).
/// </summary>
public sealed class NavObstacle : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal (Vector2 Min, Vector2 Max) Footprint() => NavFootprint.Of(Transform, Size);

    protected internal override void OnEnable() => NavigationWorld.Current.Add(this);

    protected internal override void OnDisable() => NavigationWorld.Current.Remove(this);
}
