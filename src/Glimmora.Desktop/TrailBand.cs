using System.Numerics;

namespace Glimmora.Desktop;

/// <summary>
/// How a trail's band runs through its particles (oldest first): from the oldest to the newest in straight
/// stretches, each as long as the particles it skips stay within a tolerance of it and never shorter than
/// keeps the band under <see cref="PointsPerSecond"/> points a second of the trail's life; and with as much
/// colour as the sparks it stands for laid on the path. A straight wake is one stretch, a curving one a few.
/// </summary>
public static class TrailBand
{
    public const float PointsPerSecond = 24f;

    // A round spark covers this share of the square of band it stands in.
    private const float RoundShare = MathF.PI / 4f;

    // Past this many sparks over one another the stack reads as solid anyway.
    private const float MaxLayers = 3f;

    /// <summary>
    /// The particle after <paramref name="from"/> that the band's next stretch ends on: at least the step that keeps
    /// a trail of <paramref name="lifetime"/> seconds within its points, further while the particles between
    /// stay within <paramref name="tolerance"/> of the stretch, never past the newest.
    /// </summary>
    public static int Next(ReadOnlySpan<Vector3> path, int from, float lifetime, float tolerance)
    {
        var last = path.Length - 1;
        var most = Math.Max(1, (int)MathF.Ceiling(lifetime * PointsPerSecond));
        var to = Math.Min(last, from + Math.Max(1, (int)MathF.Ceiling(last / (float)most)));
        // Reach out in doubling strides while the stretch stays straight, then back in halving ones: a long straight
        // wake costs a few checks of it rather than one for every particle it takes in.
        var stride = 1;
        for (; to < last && Straight(path, from, Math.Min(last, to + stride), tolerance); stride *= 2)
            to = Math.Min(last, to + stride);
        for (stride /= 2; stride > 0; stride /= 2)
            if (to + stride < last && Straight(path, from, to + stride, tolerance))
                to += stride;
        return to;
    }

    private static bool Straight(ReadOnlySpan<Vector3> path, int from, int to, float tolerance)
    {
        for (var i = from + 1; i < to; i++)
            if (Distance(path[i], path[from], path[to]) > tolerance)
                return false;
        return true;
    }

    private static float Distance(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(point, a + along * t);
    }

    /// <summary>
    /// How many sparks of <paramref name="size"/> lay over one another, <paramref name="spacing"/> apart along the
    /// path: below one when they stood apart, with bare floor between them.
    /// </summary>
    public static float Layers(float size, float spacing) => spacing > 1e-6f ? Math.Clamp(RoundShare * size / spacing, 0f, MaxLayers) : MaxLayers;

    /// <summary>
    /// The band's opacity where <paramref name="layers"/> sparks of <paramref name="alpha"/> lay: sparks standing
    /// apart spread their colour along the whole path, and sparks over one another add up as paint does.
    /// </summary>
    public static float Opacity(float alpha, float layers)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        return layers < 1f ? alpha * layers : 1f - MathF.Pow(1f - alpha, layers);
    }
}
