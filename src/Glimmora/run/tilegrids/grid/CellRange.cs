namespace TileGrids.Grid;

/// <summary>A rectangle of grid cells, both ends included: columns <see cref="MinX"/>..<see cref="MaxX"/>, rows <see cref="MinZ"/>..<see cref="MaxZ"/>.</summary>
public readonly record struct CellRange(int MinX, int MaxX, int MinZ, int MaxZ)
{
    public bool IsEmpty => MaxX < MinX || MaxZ < MinZ;

    public bool Holds(CellRange other) =>
        !IsEmpty && other.MinX >= MinX && other.MaxX <= MaxX && other.MinZ >= MinZ && other.MaxZ <= MaxZ;

    public CellRange Grown(int cells) => new(MinX - cells, MaxX + cells, MinZ - cells, MaxZ + cells);
}
