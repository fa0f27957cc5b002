namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// A small fixed-seed number sequence for placing details in generated sprites: the same seed gives the same
/// art on every run and machine, unlike the game's shared random source.
/// </summary>
public sealed class TileNoise(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1u;

    /// <summary>The next number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Between(float min, float max)
    {
        state = state * 1664525u + 1013904223u;
        return min + (state >> 8) / (float)(1 << 24) * (max - min);
    }
}
