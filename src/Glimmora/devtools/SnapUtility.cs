using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;

namespace Testing;

/// <summary>
/// Follows <see cref="parent"/>'s world placement axis by axis every frame; a set flag pins that axis to 0
/// (it does not leave it alone).
/// </summary>
public sealed class SnapUtility : Behaviour
{
    public Transform? parent;
    public bool xPos;
    public bool yPos;
    public bool zPos;
    public bool xRot;
    public bool yRot;
    public bool zRot;

    protected override void Update()
    {
        if (parent is null)
            return;
        var position = parent.Position;
        var angles = QuaternionMath.ToEuler(parent.Rotation);
        Transform.Position = new(xPos ? 0f : position.X, yPos ? 0f : position.Y, zPos ? 0f : position.Z);
        Transform.Rotation = QuaternionMath.Euler(xRot ? 0f : angles.X, yRot ? 0f : angles.Y, zRot ? 0f : angles.Z);
    }
}
