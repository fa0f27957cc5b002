using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// An upright capsule (its axis stays on world y whatever the object's rotation). <see cref="Height"/> is
/// end to end, caps included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float height = 2f;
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

    public float Height
    {
        get => height;
        set
        {
            height = value;
            SizeChanged();
        }
    }

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var scaledRadius = radius * MathF.Max(s.X, s.Z);
        var halfSegment = MathF.Max(0f, height * s.Y * 0.5f - scaledRadius);
        return WorldShape.Capsule(worldCenter, scaledRadius, halfSegment);
    }
}
