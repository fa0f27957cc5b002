using System.Numerics;
using System.Runtime.Intrinsics;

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
        // The processor's own minimum and maximum: nothing here is NaN for a ray from a finite origin, and a zero's
        // sign changes no comparison.
        var a = (box.Min - Origin) * Inverse;
        var b = (box.Max - Origin) * Inverse;
        var near = Vector128.MaxNative(Vector128.MinNative(a.AsVector128(), b.AsVector128()), Vector128<float>.Zero);
        var far = Vector128.MinNative(Vector128.MaxNative(a.AsVector128(), b.AsVector128()), Vector128.Create(reach));
        (enter, leave) = (float.MaxNative(near.GetElement(0), near.GetElement(1)), float.MinNative(far.GetElement(0), far.GetElement(1)));
        return enter <= leave;
    }

    /// <summary>
    /// <see cref="Crosses(in FlatBox)"/> for four footprints given by their bounds: bit k for footprint k. The same
    /// arithmetic, lane by lane, so each answer is the one-at-a-time answer.
    /// </summary>
    public uint Crosses(Vector128<float> minX, Vector128<float> minZ, Vector128<float> maxX, Vector128<float> maxZ)
    {
        var (ox, oz) = (Vector128.Create(Origin.X), Vector128.Create(Origin.Y));
        var (ix, iz) = (Vector128.Create(Inverse.X), Vector128.Create(Inverse.Y));
        var (ax, bx) = ((minX - ox) * ix, (maxX - ox) * ix);
        var (az, bz) = ((minZ - oz) * iz, (maxZ - oz) * iz);
        var enter = Vector128.MaxNative(Vector128.MaxNative(Vector128.MinNative(ax, bx), Vector128.MinNative(az, bz)), Vector128<float>.Zero);
        var leave = Vector128.MinNative(Vector128.MinNative(Vector128.MaxNative(ax, bx), Vector128.MaxNative(az, bz)), Vector128.Create(reach));
        return Vector128.LessThanOrEqual(enter, leave).ExtractMostSignificantBits();
    }

    private static float InverseOf(float d) => MathF.Abs(d) < Parallel ? ParallelInverse : 1f / d;
}
