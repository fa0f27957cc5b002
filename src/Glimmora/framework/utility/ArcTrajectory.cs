using System.Numerics;

namespace Nubrick.Helpers.TrajectoryGenerator;

/// <summary>
/// A vertical parabolic hop from start to end with its apex <c>height</c> above the midpoint; y is up. A value, so
/// a hop a frame makes nothing to collect.
/// </summary>
public readonly struct ArcTrajectory(Vector3 start, Vector3 end, float height)
{
    private const float OneThird = 1f / 3f;

    private readonly Vector3 start = start;
    private readonly Vector3 end = end;
    private readonly float height = height;

    /// <summary>The point at progress <paramref name="value"/>, clamped to [0, 1].</summary>
    public Vector3 Evaluate(float value)
    {
        var t = System.Math.Clamp(value, 0f, 1f);
        return new Vector3(
            Lerp(start.X, end.X, t),
            Lerp(start.Y, end.Y, t) + t * ((1f - t) * (height * 4f)),
            Lerp(start.Z, end.Z, t));
    }

    /// <summary>The point at progress <paramref name="value"/>; true once the hop is complete.</summary>
    public bool Evaluate(float value, out Vector3 position)
    {
        position = Evaluate(value);
        return value >= 1f;
    }

    /// <summary>
    /// The length estimate that turns a speed into a flight time: 7/3 of the distance from the start to the
    /// apex. Only the start half is measured, so the estimate is not symmetric in start and end.
    /// </summary>
    public static float CalculateLength(Vector3 start, Vector3 end, float height)
    {
        var apex = (start + end) / 2f + Vector3.UnitY * height;
        var d = Vector3.Distance(start, apex);
        return 2f * d + (2f * d - d) * OneThird;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
