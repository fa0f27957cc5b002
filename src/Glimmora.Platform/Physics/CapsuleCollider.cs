using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// An upright capsule (its axis stays on world y whatever the object's rotation). <see cref="Height"/> is
/// end to end, caps included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(s.X, s.Z);
        var halfSegment = MathF.Max(0f, Height * s.Y * 0.5f - radius);
        return WorldShape.Capsule(worldCenter, radius, halfSegment);
    }
}
