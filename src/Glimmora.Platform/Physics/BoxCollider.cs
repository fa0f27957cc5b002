using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local axes) turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            SizeChanged();
        }
    }

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(worldCenter, Vector3.Abs(Size * scale) * 0.5f, rotation);
}
