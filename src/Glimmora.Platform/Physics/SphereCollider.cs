using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>A sphere; its radius may change at run time and is scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            SizeChanged();
        }
    }

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return WorldShape.Sphere(worldCenter, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
