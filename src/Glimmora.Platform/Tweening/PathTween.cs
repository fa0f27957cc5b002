using System.Numerics;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// A move from the current position through a list of points, straight or along a Catmull-Rom curve, at even
/// speed: progress maps to distance along the path, measured over ten subdivisions per segment.
/// </summary>
internal sealed class PathTween : TweenCore
{
    private const int Subdivisions = 10;

    private readonly List<Vector3> points = [];
    private readonly List<float> lengths = [];
    private Func<Vector3> getter = null!;
    private Action<Vector3> setter = null!;
    private PathType pathType;

    protected override float Distance => lengths[^1];

    internal void Setup(Func<Vector3> read, Action<Vector3> write, ReadOnlySpan<Vector3> waypoints, float duration, PathType type)
    {
        (getter, setter, pathType, DurationOrSpeed) = (read, write, type, duration);
        points.Clear();
        points.Add(default);
        foreach (var point in waypoints)
            points.Add(point);
    }

    internal override void Clear()
    {
        base.Clear();
        getter = null!;
        setter = null!;
    }

    protected override void Capture()
    {
        points[0] = getter();
        MeasureLengths();
    }

    protected override void Apply(float eased, int loop, bool backwards)
    {
        var position = PointAtDistance(System.Math.Clamp(eased, 0f, 1f) * lengths[^1]);
        if (LoopType == LoopType.Incremental && loop > 0)
            position += (points[^1] - points[0]) * loop;
        setter(position);
    }

    // lengths[k] is the path length up to sample k; there are Subdivisions samples per segment.
    private void MeasureLengths()
    {
        lengths.Clear();
        lengths.Add(0f);
        var previous = points[0];
        var total = 0f;
        for (var sample = 1; sample <= SegmentCount * Subdivisions; sample++)
        {
            var point = PointAt(sample / (float)Subdivisions);
            total += Vector3.Distance(previous, point);
            lengths.Add(total);
            previous = point;
        }
    }

    private int SegmentCount => points.Count - 1;

    private Vector3 PointAtDistance(float distance)
    {
        if (SegmentCount == 0)
            return points[0];
        var sample = 1;
        while (sample < lengths.Count - 1 && lengths[sample] < distance)
            sample++;
        var span = lengths[sample] - lengths[sample - 1];
        var within = span > 0f ? (distance - lengths[sample - 1]) / span : 1f;
        return PointAt((sample - 1 + within) / Subdivisions);
    }

    // position along the path in segments: 1.5 is half way through the second segment.
    private Vector3 PointAt(float position)
    {
        var segment = System.Math.Min((int)position, SegmentCount - 1);
        var t = position - segment;
        var (p1, p2) = (points[segment], points[segment + 1]);
        if (pathType == PathType.Linear)
            return Vector3.Lerp(p1, p2, t);
        var p0 = points[System.Math.Max(segment - 1, 0)];
        var p3 = points[System.Math.Min(segment + 2, SegmentCount)];
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t)
            + (3f * p1 - p0 - 3f * p2 + p3) * (t * t * t));
    }
}
