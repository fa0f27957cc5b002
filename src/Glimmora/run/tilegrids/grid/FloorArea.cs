using System.Numerics;

namespace TileGrids.Grid;

/// <summary>A room's floor on the ground plane, as one box to test many points against; before a room is laid it holds every point.</summary>
public readonly struct FloorArea(Vector3 min, Vector3 max, bool everything = false)
{
    public static FloorArea Everything => new(default, default, everything: true);

    public bool Contains(Vector3 point) =>
        everything || (point.X >= min.X && point.X <= max.X && point.Z >= min.Z && point.Z <= max.Z);
}
