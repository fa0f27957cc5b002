using System.Numerics;
using Glimmora.Platform.Mathematics;

namespace Weapon;

/// <summary>One shot of a volley: where it starts and a second point on its line of fire, both relative to the shooter.</summary>
public readonly record struct ShotDirection(Vector3 From, Vector3 To)
{
    /// <summary>The unit vector from <see cref="From"/> to <see cref="To"/>; zero when they coincide.</summary>
    public Vector3 Direction => VectorMath.Normalize(To - From);
}
