using System.Numerics;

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

    public bool Touches(in FlatBox box) =>
        box.Min.X <= Max.X && box.Max.X >= Min.X && box.Min.Y <= Max.Y && box.Max.Y >= Min.Y;
}
