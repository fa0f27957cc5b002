namespace Glimmora.Platform.Physics;

internal enum ShapeKind
{
    Sphere,

    /// <summary>A capsule whose axis is world y.</summary>
    VerticalCapsule,

    /// <summary>A box turned by an arbitrary rotation.</summary>
    Box,
}
