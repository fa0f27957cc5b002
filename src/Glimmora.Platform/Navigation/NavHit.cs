using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>A point found on a navigation surface: by sampling, or where a surface ray stopped.</summary>
public struct NavHit
{
    public Vector3 Position;

    /// <summary>For a surface ray, the outward normal of the edge it met (zero when it was not blocked).</summary>
    public Vector3 Normal;

    public float Distance;

    public bool Hit;
}
