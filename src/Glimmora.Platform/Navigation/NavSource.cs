using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// Marks a footprint of the ground (a map tile) for the navigation surfaces built while it is enabled: an
/// axis-aligned rectangle of <see cref="Size"/> x by z, scaled with the object, centred on the object.
/// </summary>
public sealed class NavSource : Behaviour
{
    public NavCellKind Kind { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    internal (Vector2 Min, Vector2 Max) Footprint() => NavFootprint.Of(Transform, Size);

    protected internal override void OnEnable() => NavigationWorld.Current.Add(this);

    protected internal override void OnDisable() => NavigationWorld.Current.Remove(this);
}
