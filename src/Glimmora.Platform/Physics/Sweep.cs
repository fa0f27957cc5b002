using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// First contact of a shape moved along a line with a target. The gap between the two is convex along
/// the line, so a golden-section search finds its lowest point and bisection the first touch before it.
/// A shape that overlaps its target at the start hits at distance 0.
/// </summary>
internal static class Sweep
{
    private const int BisectIterations = 32;
    private const float TouchTolerance = 1e-5f;

    public static bool Cast(in WorldShape moving, Vector3 direction, float maxDistance, in WorldShape target, out RaycastHit hit)
    {
        hit = default;
        var along = Vector3.Dot(target.Center - moving.Center, direction);
        var reach = target.BoundingRadius + moving.BoundingRadius;
        var (lo, hi) = (MathF.Max(0f, along - reach), MathF.Min(maxDistance, along + reach));
        if (lo > hi)
            return false;
        var state = (moving, direction, target);
        if (Gap(state, lo) <= 0f)
            return Report(moving, direction, target, lo, lo == 0f, out hit);
        var lowest = ShapeTests.MinimiseConvex(state, Gap, lo, hi);
        if (Gap(state, lowest) > TouchTolerance)
            return false;
        for (var i = 0; i < BisectIterations; i++)
        {
            var mid = (lo + lowest) * 0.5f;
            if (Gap(state, mid) <= 0f)
                lowest = mid;
            else
                lo = mid;
        }
        return Report(moving, direction, target, lowest, false, out hit);
    }

    private static float Gap((WorldShape Moving, Vector3 Direction, WorldShape Target) s, float t) =>
        ShapeTests.Separation(s.Moving.Moved(s.Direction * t), s.Target);

    private static bool Report(in WorldShape moving, Vector3 direction, in WorldShape target, float t, bool atStart, out RaycastHit hit)
    {
        var center = moving.Center + direction * t;
        var point = ShapeTests.ClosestPoint(target, center);
        var away = center - point;
        var normal = atStart || away.LengthSquared() < 1e-12f ? -direction : Vector3.Normalize(away);
        hit = new RaycastHit { Point = point, Normal = normal, Distance = t };
        return true;
    }
}
