using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// A ray's path on the x-z plane from its origin to its reach: an entry whose footprint it misses cannot be hit,
/// since every hit point lies inside the hit shape's footprint. Triggers pass only when the query includes them.
/// </summary>
internal readonly struct FlatRay : IFlatTest
{
    // A flat direction this close to nothing runs along the axis; a finite stand-in for its inverse keeps the slabs free of NaN.
    private const float Parallel = 1e-12f;
    private const float ParallelInverse = 1e30f;

    private readonly float reach;
    private readonly bool includeTriggers;

    public FlatRay(Vector3 origin, Vector3 unit, float reach, bool includeTriggers)
    {
        Origin = new Vector2(origin.X, origin.Z);
        Inverse = new Vector2(InverseOf(unit.X), InverseOf(unit.Z));
        this.reach = reach;
        this.includeTriggers = includeTriggers;
    }

    public Vector2 Origin { get; }

    /// <summary>One over each flat component of the direction.</summary>
    public Vector2 Inverse { get; }

    public bool Admits(in GridEntry entry) => AdmitsKind(entry) && Crosses(entry.Box);

    public bool AdmitsKind(in GridEntry entry) => includeTriggers || !entry.IsTrigger;

    public bool Crosses(in FlatBox box) => Clip(box, out _, out _);

    /// <summary>The part of the path, from its origin up to its reach, that lies in <paramref name="box"/>; false when none does.</summary>
    public bool Clip(in FlatBox box, out float enter, out float leave)
    {
        var a = (box.Min - Origin) * Inverse;
        var b = (box.Max - Origin) * Inverse;
        var near = Vector2.Max(Vector2.Min(a, b), Vector2.Zero);
        var far = Vector2.Min(Vector2.Max(a, b), new Vector2(reach));
        (enter, leave) = (MathF.Max(near.X, near.Y), MathF.Min(far.X, far.Y));
        return enter <= leave;
    }

    private static float InverseOf(float d) => MathF.Abs(d) < Parallel ? ParallelInverse : 1f / d;
}
