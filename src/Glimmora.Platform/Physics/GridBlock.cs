namespace Glimmora.Platform.Physics;

/// <summary>The rectangle of cells that the broad phase lays its layers out over, in cell coordinates.</summary>
internal readonly record struct GridBlock(int OriginX, int OriginZ, int Width, int Height)
{
    public bool IsEmpty => Width == 0;

    public long Cells => (long)Width * Height;

    public int Index(int x, int z) => (x - OriginX) * Height + (z - OriginZ);

    public bool Holds(int x, int z) => (uint)(x - OriginX) < (uint)Width && (uint)(z - OriginZ) < (uint)Height;

    public bool Holds((int X0, int Z0, int X1, int Z1) range) => !IsEmpty && Holds(range.X0, range.Z0) && Holds(range.X1, range.Z1);
}
