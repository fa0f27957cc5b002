using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// A polyline through <see cref="PositionCount"/> points, its colour blended from <see cref="StartColor"/> at the
/// first point to <see cref="EndColor"/> at the last. Points are world positions, or local to the object when
/// <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = [];
    private int count;

    /// <summary>Setting it keeps the points below the new count; new points start at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            if (value > count)
                Array.Clear(positions, count, value - count);
            count = value;
        }
    }

    /// <summary>The points in use, for the backend; valid until the count next changes.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Line width in world units.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public bool UseWorldSpace { get; set; } = true;

    public void SetPosition(int index, Vector3 position) => positions[CheckedIndex(index)] = position;

    public Vector3 GetPosition(int index) => positions[CheckedIndex(index)];

    /// <summary>Replaces every point: the count becomes <paramref name="points"/>' length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    private int CheckedIndex(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
        return index;
    }
}
