/*
 * Describes a sphere, upright capsule or turned box as one immutable value, so that the shape
 * tests and the broad phase can take any of them. The factories are the way to build one: each
 * fills the fields its kind uses and leaves the rest neutral, which lets a sphere pass for a
 * capsule of zero length. Moved gives a shifted copy, as a sweep needs for each position it tries,
 * and FlatBounds gives the rectangle used to gather candidates.
 */
using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// A collider or query volume in world space. A capsule's segment runs from <see cref="Center"/> minus
/// <see cref="HalfSegment"/> to plus it along y.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    /// <summary>
    /// Zero for a box.
    /// </summary>
    public readonly float Radius;
    /// <summary>
    /// Half the distance between the capsule's end sphere centres, caps not included; zero for the
    /// other kinds.
    /// </summary>
    public readonly float HalfSegment;
    public readonly Vector3 HalfExtents;
    /// <summary>
    /// Of unit length for a box, identity for round shapes.
    /// </summary>
    public readonly Quaternion Rotation;

    private WorldShape(ShapeKind kind, Vector3 center, float radius, float halfSegment, Vector3 halfExtents, Quaternion rotation)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        HalfSegment = halfSegment;
        HalfExtents = halfExtents;
        Rotation = rotation;
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, radius, 0f, Vector3.Zero, Quaternion.Identity);

    public static WorldShape Capsule(Vector3 center, float radius, float halfSegment) =>
        new(ShapeKind.VerticalCapsule, center, radius, halfSegment, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Normalising here lets the shape tests use the conjugate as the inverse rotation.
    /// </summary>
    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(ShapeKind.Box, center, 0f, 0f, halfExtents, Quaternion.Normalize(rotation));

    /// <summary>The radius of a sphere around <see cref="Center"/> that holds the whole shape.</summary>
    public float BoundingRadius => Kind == ShapeKind.Box ? HalfExtents.Length() : Radius + HalfSegment;

    public Vector3 SegmentBottom => Center - new Vector3(0f, HalfSegment, 0f);

    public Vector3 SegmentTop => Center + new Vector3(0f, HalfSegment, 0f);

    /// <summary>
    /// The rotation is carried over as it is, already normalised by Box.
    /// </summary>
    public WorldShape Moved(Vector3 offset) => new(Kind, Center + offset, Radius, HalfSegment, HalfExtents, Rotation);

    /// <summary>World-axis bounds on x and z, the broad phase's plane.</summary>
    public (Vector2 Min, Vector2 Max) FlatBounds()
    {
        // A capsule stands upright, so seen from above it is a circle and its HalfSegment adds
        // nothing; the y extent is not used.
        var extent = Kind == ShapeKind.Box ? BoxWorldExtent() : new Vector3(Radius);
        var c = new Vector2(Center.X, Center.Z);
        var e = new Vector2(extent.X, extent.Z);
        return (c - e, c + e);
    }

    private Vector3 BoxWorldExtent()
    {
        // The matrix rows are the box's axes in world space, and each world extent sums their
        // absolute shares. Half extents (2, 1, 1) turned 45 degrees about y reach 0.707 * (2 + 1),
        // about 2.12, on both x and z.
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        return new Vector3(
            MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
            MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
            MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
    }
}
