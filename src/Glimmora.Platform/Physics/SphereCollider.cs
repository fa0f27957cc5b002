using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>A sphere; its radius may change at run time and is scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return WorldShape.Sphere(worldCenter, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
