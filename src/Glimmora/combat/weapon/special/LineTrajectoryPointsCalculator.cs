using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Physics;

namespace Weapon.TrajectoryDrawer;

/// <summary>The polyline of a shot that bounces off walls and props: its origin and each bounce point, for the aim lines monsters draw.</summary>
public static class LineTrajectoryPointsCalculator
{
    public const float RayLength = 100f;

    /// <summary>The origin and up to <paramref name="collisionCount"/> bounce points; a ray that meets nothing adds none (the later ones repeat it).</summary>
    public static List<Vector3> Calculate(Vector3 origin, Vector3 direction, int collisionMask, int collisionCount)
    {
        var points = new List<Vector3>();
        Calculate(origin, direction, collisionMask, collisionCount, points);
        return points;
    }

    /// <summary>The same points into <paramref name="points"/>, emptied first: lines redrawn every frame keep one list.</summary>
    public static void Calculate(Vector3 origin, Vector3 direction, int collisionMask, int collisionCount, List<Vector3> points)
    {
        points.Clear();
        points.Add(origin);
        var way = VectorMath.Normalize(direction);
        for (var i = 0; i < collisionCount; i++)
        {
            if (!PhysicsWorld.Current.Raycast(points[^1], way, out var hit, RayLength, collisionMask, includeTriggers: false))
                continue;
            points.Add(hit.Point);
            way = VectorMath.Normalize(way - 2f * Vector3.Dot(way, hit.Normal) * hit.Normal);
        }
    }
}
