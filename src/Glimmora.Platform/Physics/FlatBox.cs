using System.Numerics;
using System.Runtime.Intrinsics;

namespace Glimmora.Platform.Physics;

/// <summary>Bounds on the x-z plane (the broad phase's), as a query's area or a collider's footprint.</summary>
internal readonly record struct FlatBox(Vector2 Min, Vector2 Max) : IFlatTest
{
    /// <summary>
    /// How far a filed collider's bounds reach past its exact ones, so that shapes that only just touch a query
    /// are never passed over by rounding in the bounds (the exact tests decide).
    /// </summary>
    public const float Slack = 1e-3f;

    public FlatBox Widened => new(Min - new Vector2(Slack), Max + new Vector2(Slack));

    public bool Admits(in GridEntry entry) => Touches(entry.Box);

    /// <summary><see cref="Touches(in FlatBox)"/> for four boxes given by their bounds: bit k for box k.</summary>
    public uint Touches(Vector128<float> minX, Vector128<float> minZ, Vector128<float> maxX, Vector128<float> maxZ) =>
        (Vector128.LessThanOrEqual(minX, Vector128.Create(Max.X)) & Vector128.GreaterThanOrEqual(maxX, Vector128.Create(Min.X))
        & Vector128.LessThanOrEqual(minZ, Vector128.Create(Max.Y)) & Vector128.GreaterThanOrEqual(maxZ, Vector128.Create(Min.Y))).ExtractMostSignificantBits();

    public bool Touches(in FlatBox box) =>
        box.Min.X <= Max.X && box.Max.X >= Min.X && box.Min.Y <= Max.Y && box.Max.Y >= Min.Y;
}
