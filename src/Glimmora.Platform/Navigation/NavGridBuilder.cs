using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// Rasterises the navigation sources inside a region into samples and shrinks the walkable part of each
/// area by the agent radius: a sample keeps an area bit only when every sample within the radius along both axes has it.
/// Outside the region nothing walks.
/// </summary>
internal static class NavGridBuilder
{
    public static NavGrid Build(IReadOnlyList<NavSource> sources, Vector3 regionCenter, Vector3 regionSize, float agentRadius, float sampleSize)
    {
        var half = new Vector2(MathF.Abs(regionSize.X), MathF.Abs(regionSize.Z)) * 0.5f;
        var center = new Vector2(regionCenter.X, regionCenter.Z);
        var (min, max) = (center - half, center + half);
        var width = Math.Max(1, (int)MathF.Ceiling(half.X * 2f / sampleSize));
        var depth = Math.Max(1, (int)MathF.Ceiling(half.Y * 2f / sampleSize));
        var kinds = new sbyte[width * depth];
        Array.Fill(kinds, (sbyte)-1);
        var height = regionCenter.Y - MathF.Abs(regionSize.Y) * 0.5f;
        var found = false;
        foreach (var source in sources)
        {
            var (lo, hi) = source.Footprint();
            var c = (lo + hi) * 0.5f;
            if (c.X < min.X || c.X > max.X || c.Y < min.Y || c.Y > max.Y)
                continue;
            if (!found)
                (height, found) = (source.Transform.Position.Y, true);
            var (x0, z0, x1, z1) = NavGrid.SampleRange(min, width, depth, sampleSize, lo, hi);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                    kinds[x + z * width] = Math.Max(kinds[x + z * width], (sbyte)source.Kind);
        }
        var raw = new byte[kinds.Length];
        for (var i = 0; i < raw.Length; i++)
            raw[i] = kinds[i] < 0 ? (byte)0 : NavAreas.CellMask((NavCellKind)kinds[i]);
        return new NavGrid(min, width, depth, sampleSize, height, Shrink(raw, width, depth, agentRadius / sampleSize));
    }

    private static byte[] Shrink(byte[] raw, int width, int depth, float radius)
    {
        var offsets = SquareOffsets(radius);
        var shrunk = new byte[raw.Length];
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
                shrunk[x + z * width] = Kept(raw, width, depth, x, z, offsets);
        return shrunk;
    }

    private static byte Kept(byte[] raw, int width, int depth, int x, int z, List<(int X, int Z)> offsets)
    {
        var bits = raw[x + z * width];
        for (var i = 0; i < offsets.Count && bits != 0; i++)
        {
            var (nx, nz) = (x + offsets[i].X, z + offsets[i].Z);
            bits &= nx < 0 || nz < 0 || nx >= width || nz >= depth ? (byte)0 : raw[nx + nz * width];
        }
        return bits;
    }

    /// <summary>
    /// Sample offsets within <paramref name="radius"/> samples along both axes: the shrink keeps the square corners of
    /// the tiles drawn, so an edge met at a slant is straight to its end and a step slides along it all the way.
    /// </summary>
    private static List<(int X, int Z)> SquareOffsets(float radius)
    {
        var offsets = new List<(int, int)>();
        var reach = (int)MathF.Floor(radius + 1e-4f);
        for (var dz = -reach; dz <= reach; dz++)
            for (var dx = -reach; dx <= reach; dx++)
                if (dx != 0 || dz != 0)
                    offsets.Add((dx, dz));
        return offsets;
    }
}
