/*
 * Answers geometric questions about world shapes: where a ray enters one, how wide the gap between
 * two is, which point of one lies nearest, and whether it holds a point. The entry methods pick a
 * routine by shape kind, and a kind that is neither sphere nor capsule is handled as a box. Round
 * shapes are treated as a vertical core, a point or a segment, thickened by a radius, while rays
 * and points are turned into a box's own frame. The convex search serves the box-to-capsule gap
 * here and the shape sweep elsewhere. No state is kept between calls.
 */
using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// Exact tests between the shapes: ray entry, separation (zero or less when overlapping) and closest points.
/// Rays that start inside a shape do not hit it.
/// </summary>
internal static class ShapeTests
{
    /// <summary>
    /// Each round keeps about 0.618 of the interval, so 40 rounds leave about 4e-9 of it, below a
    /// float's relative precision of about 6e-8.
    /// </summary>
    private const int GoldenIterations = 40;
    /// <summary>
    /// About 0.618, the ratio whose square equals one minus itself; this lets an inner point of one
    /// interval serve again in the shortened one.
    /// </summary>
    private static readonly float InverseGolden = (MathF.Sqrt(5f) - 1f) / 2f;

    /// <summary>
    /// The direction must have unit length, since the sphere's quadratic leaves out its squared
    /// length. Read distance and normal only on true: a miss can leave 0, infinity or the values of
    /// a hit that lies too far.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind switch
        {
            ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
            ShapeKind.VerticalCapsule => RayCapsule(shape, origin, direction, out distance, out normal),
            _ => RayBox(shape, origin, direction, out distance, out normal),
        };
        // A hit at exactly maxDistance still counts.
        return hit && distance <= maxDistance;
    }

    /// <summary>The gap between two shapes; zero or less means they touch or overlap.</summary>
    public static float Separation(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxBoxGap(a, b);
        // The gap is the same from either side, so the arguments are swapped where needed to put
        // the box first, as BoxRoundGap expects.
        if (a.Kind == ShapeKind.Box)
            return BoxRoundGap(a, b);
        if (b.Kind == ShapeKind.Box)
            return BoxRoundGap(b, a);
        return RoundRoundGap(a, b);
    }

    /// <summary>
    /// A point inside the shape is its own closest point. For a round shape the result lies one
    /// radius from the core towards the point: with a sphere of radius 1 at the origin, (4, 0, 0)
    /// gives (1, 0, 0).
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
            return ClosestOnBox(shape, point);
        var core = shape.Kind == ShapeKind.Sphere ? shape.Center : ClosestOnSegment(shape, point);
        var away = point - core;
        var length = away.Length();
        // The inside case also keeps a point lying on the core, where length is 0, away from the
        // division.
        return length <= shape.Radius ? point : core + away * (shape.Radius / length);
    }

    /// <summary>
    /// Points on the surface count as inside.
    /// </summary>
    public static bool Contains(in WorldShape shape, Vector3 point) => shape.Kind switch
    {
        ShapeKind.Sphere => Vector3.DistanceSquared(point, shape.Center) <= shape.Radius * shape.Radius,
        ShapeKind.VerticalCapsule => Vector3.DistanceSquared(point, ClosestOnSegment(shape, point)) <= shape.Radius * shape.Radius,
        _ => InsideBox(shape, point),
    };

    /// <summary>Minimises a convex function over [lo, hi]; returns the argument of the minimum.</summary>
    public static float MinimiseConvex<TState>(in TState state, Func<TState, float, float> f, float lo, float hi)
    {
        // Two inner points split [0, 1] at about 0.382 and 0.618. If the left one is no higher,
        // [0, 0.618] is kept, 0.382 becomes its right inner point, and only 0.236 has to be
        // evaluated.
        var x1 = hi - InverseGolden * (hi - lo);
        var x2 = lo + InverseGolden * (hi - lo);
        var (f1, f2) = (f(state, x1), f(state, x2));
        for (var i = 0; i < GoldenIterations; i++)
        {
            // By convexity the minimum cannot lie beyond the higher inner point, so the part past
            // it is dropped. A function with several dips could lose its lowest one here.
            if (f1 <= f2)
            {
                (hi, x2, f2) = (x2, x1, f1);
                x1 = hi - InverseGolden * (hi - lo);
                f1 = f(state, x1);
            }
            else
            {
                (lo, x1, f1) = (x1, x2, f2);
                x2 = lo + InverseGolden * (hi - lo);
                f2 = f(state, x2);
            }
        }
        return f1 <= f2 ? x1 : x2;
    }

    /// <summary>
    /// Solves for the nearer crossing with the sphere. From (0, 0, -3) along +z at a unit sphere on
    /// the origin, c is 8, b is -3 and the discriminant 1, so the distance is 3 - 1 = 2.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
            return false;
        var b = Vector3.Dot(m, direction);
        var discriminant = b * b - c;
        // A positive b means the ray starts outside and heads away; a negative discriminant means
        // its line misses the sphere.
        if (b > 0f || discriminant < 0f)
            return false;
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Infinity stands for no hit yet, so that TakeNearer accepts the first real one.
        distance = float.PositiveInfinity;
        normal = default;
        // Without the Contains test, a ray starting midway up a tall capsule, outside both end
        // spheres, could hit one of them from within.
        if (PassesBeside(capsule, origin, direction) || Contains(capsule, origin))
            return false;
        var (bottom, top) = (capsule.SegmentBottom.Y, capsule.SegmentTop.Y);
        // A crossing of the endless cylinder is on the capsule's side only between the heights of
        // the two sphere centres; above or below that, the end spheres decide.
        if (RayVerticalCylinder(capsule, origin, direction, out var t) && origin.Y + direction.Y * t is var y && y >= bottom && y <= top)
        {
            // The ray was outside the whole upright cylinder until here, so outside both end spheres too.
            var p = origin + direction * t;
            (distance, normal) = (t, Vector3.Normalize(new Vector3(p.X - capsule.Center.X, 0f, p.Z - capsule.Center.Z)));
            return true;
        }
        TakeNearer(RaySphere(capsule.SegmentBottom, capsule.Radius, origin, direction, out var tb, out var nb), tb, nb, ref distance, ref normal);
        TakeNearer(RaySphere(capsule.SegmentTop, capsule.Radius, origin, direction, out var tt, out var nt), tt, nt, ref distance, ref normal);
        return !float.IsPositiveInfinity(distance);
    }

    /// <summary>
    /// Whether the ray, seen from above, stays clear of the capsule's circle: then it meets neither the upright
    /// cylinder nor the end spheres, whose shadows that circle is. Most candidates of a crowd are let go here, with
    /// a margin far wider than rounding, so that no ray the full test would let hit is let go.
    /// </summary>
    private static bool PassesBeside(in WorldShape capsule, Vector3 origin, Vector3 direction)
    {
        var m = new Vector2(origin.X - capsule.Center.X, origin.Z - capsule.Center.Z);
        var d = new Vector2(direction.X, direction.Z);
        var a = d.LengthSquared();
        var r2 = capsule.Radius * capsule.Radius;
        var c = m.LengthSquared() - r2;
        var b = Vector2.Dot(m, d);
        // Vertical rays, and origins within or barely outside the circle, are left to the full
        // test.
        if (a < 1e-12f || c <= BesideMargin * r2)
            return false;
        // With radius 1, an origin at (-5, 1.1) from the axis and direction (1, 0), b * b - a * c
        // is 25 - 25.21 = -0.21, well below the margin of about -0.005, so the ray passes beside.
        return b >= 0f || b * b - a * c < -BesideMargin * (b * b + a * c);
    }

    /// <summary>
    /// A relative margin: a share of the squared radius for the origin, and of the discriminant's
    /// two terms for the line.
    /// </summary>
    private const float BesideMargin = 1e-4f;

    /// <summary>
    /// Works in the x-z plane, but dividing by a gives t along the full ray. With radius 1, an
    /// origin 4 from the axis and a horizontal direction part of 0.6 towards it, t is (2.4 - 0.6) /
    /// 0.36 = 5, which covers the 3 units to the surface.
    /// </summary>
    private static bool RayVerticalCylinder(in WorldShape capsule, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var m = new Vector2(origin.X - capsule.Center.X, origin.Z - capsule.Center.Z);
        var d = new Vector2(direction.X, direction.Z);
        var a = d.LengthSquared();
        var c = m.LengthSquared() - capsule.Radius * capsule.Radius;
        var b = Vector2.Dot(m, d);
        if (a < 1e-12f || c <= 0f || b >= 0f)
            return false;
        var discriminant = b * b - a * c;
        if (discriminant < 0f)
            return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        return true;
    }

    private static void TakeNearer(bool hit, float t, Vector3 n, ref float distance, ref Vector3 normal)
    {
        // The flag has to be checked first, because RaySphere reports distance 0 on a miss.
        if (hit && t < distance)
            (distance, normal) = (t, n);
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The conjugate undoes the rotation only because box rotations have unit length.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var (enter, exit, axis) = (float.NegativeInfinity, float.PositiveInfinity, -1);
        for (var i = 0; i < 3; i++)
        {
            if (!Slab(o[i], d[i], box.HalfExtents[i], ref enter, ref exit, out var entered))
                return false;
            // The last slab to raise enter is the one whose face the ray goes in through.
            if (entered)
                axis = i;
        }
        // A negative enter means the origin is inside the box or the box lies behind; an axis of
        // -1 means the direction was zero in all three slabs.
        if (axis < 0 || enter < 0f || enter > exit)
            return false;
        var local = Vector3.Zero;
        // The normal faces against the ray's motion on the entered axis.
        local[axis] = d[axis] > 0f ? -1f : 1f;
        (distance, normal) = (enter, Vector3.Transform(local, box.Rotation));
        return true;
    }

    /// <summary>
    /// Narrows the stretch of ray inside all slabs so far. With half 1, o -3 and d 1, the slab
    /// spans 2 to 4.
    /// </summary>
    private static bool Slab(float o, float d, float half, ref float enter, ref float exit, out bool entered)
    {
        entered = false;
        // A ray parallel to the faces is between them all along or not at all, so the stretch
        // stays as it is.
        if (MathF.Abs(d) < 1e-12f)
            return o >= -half && o <= half;
        var (t1, t2) = ((-half - o) / d, (half - o) / d);
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        if (t1 > enter)
            (enter, entered) = (t1, true);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static float RoundRoundGap(in WorldShape a, in WorldShape b)
    {
        var (a0, a1) = Core(a);
        var (b0, b1) = Core(b);
        // Both cores are vertical segments (a sphere is one of zero length): horizontal gap plus vertical gap.
        var horizontal = new Vector2(a0.X - b0.X, a0.Z - b0.Z).Length();
        // One difference is positive when the segments are apart in height, and neither when they
        // overlap. Heights 0 to 2 and 5 to 6 give 3; with a horizontal gap of 4 the cores are 5
        // apart.
        var vertical = MathF.Max(0f, MathF.Max(a0.Y - b1.Y, b0.Y - a1.Y));
        return MathF.Sqrt(horizontal * horizontal + vertical * vertical) - a.Radius - b.Radius;
    }

    private static (Vector3 Bottom, Vector3 Top) Core(in WorldShape s) => (s.SegmentBottom, s.SegmentTop);

    private static float BoxRoundGap(in WorldShape box, in WorldShape round)
    {
        // A capsule without a segment is a sphere, so one closest point replaces the search.
        if (round.Kind == ShapeKind.Sphere || round.HalfSegment <= 0f)
            return Vector3.Distance(round.Center, ClosestOnBox(box, round.Center)) - round.Radius;
        // Distance from a box to points of a segment is convex along it.
        var pair = (box, round);
        var t = MinimiseConvex(pair, static (p, y) => PointBoxDistance(p.box, p.round.Center + new Vector3(0f, y, 0f)), -round.HalfSegment, round.HalfSegment);
        return PointBoxDistance(box, round.Center + new Vector3(0f, t, 0f)) - round.Radius;
    }

    private static float PointBoxDistance(in WorldShape box, Vector3 point) => Vector3.Distance(point, ClosestOnBox(box, point));

    /// <summary>The largest gap between the two boxes' projections over the separating-axis candidates.</summary>
    private static float BoxBoxGap(in WorldShape a, in WorldShape b)
    {
        // Three face directions of each box and the nine cross products of their edges.
        Span<Vector3> axes = stackalloc Vector3[15];
        for (var i = 0; i < 3; i++)
        {
            axes[i] = Axis(a.Rotation, i);
            axes[3 + i] = Axis(b.Rotation, i);
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                axes[6 + i * 3 + j] = Vector3.Cross(axes[i], axes[3 + j]);
        var gap = float.NegativeInfinity;
        var between = b.Center - a.Center;
        foreach (var raw in axes)
        {
            var lengthSquared = raw.LengthSquared();
            // Parallel edges give a cross product near zero, whose direction would be mere
            // rounding noise; the face axes cover that case.
            if (lengthSquared < 1e-10f)
                continue;
            var axis = raw / MathF.Sqrt(lengthSquared);
            var projected = MathF.Abs(Vector3.Dot(between, axis)) - Projection(a, axis) - Projection(b, axis);
            // One axis with a positive value proves the boxes apart. The amount can be less than
            // the true distance: aligned boxes of half size 1, offset by (5, 5, 0), give 3, not
            // 4.24.
            gap = MathF.Max(gap, projected);
        }
        return gap;
    }

    private static Vector3 Axis(Quaternion rotation, int index) => index switch
    {
        0 => Vector3.Transform(Vector3.UnitX, rotation),
        1 => Vector3.Transform(Vector3.UnitY, rotation),
        _ => Vector3.Transform(Vector3.UnitZ, rotation),
    };

    /// <summary>
    /// Half the width of the box's shadow on the axis, which must have unit length for the result
    /// to be in world units.
    /// </summary>
    private static float Projection(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(Axis(box.Rotation, 0), axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(Axis(box.Rotation, 1), axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(Axis(box.Rotation, 2), axis));

    /// <summary>
    /// Clamping in the box's frame leaves an inside point where it is, so its distance is 0 and
    /// BoxRoundGap returns minus the radius.
    /// </summary>
    private static Vector3 ClosestOnBox(in WorldShape box, Vector3 point)
    {
        var local = Vector3.Transform(point - box.Center, Quaternion.Conjugate(box.Rotation));
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(clamped, box.Rotation);
    }

    private static bool InsideBox(in WorldShape box, Vector3 point)
    {
        var local = Vector3.Abs(Vector3.Transform(point - box.Center, Quaternion.Conjugate(box.Rotation)));
        return local.X <= box.HalfExtents.X && local.Y <= box.HalfExtents.Y && local.Z <= box.HalfExtents.Z;
    }

    /// <summary>
    /// Only the height varies along the core. HalfSegment must not be negative, or Math.Clamp would
    /// throw.
    /// </summary>
    private static Vector3 ClosestOnSegment(in WorldShape capsule, Vector3 point) =>
        new(capsule.Center.X, Math.Clamp(point.Y, capsule.SegmentBottom.Y, capsule.SegmentTop.Y), capsule.Center.Z);
}
