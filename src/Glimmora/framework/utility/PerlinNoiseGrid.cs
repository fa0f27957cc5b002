using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;

namespace Nubrick.Helpers;

/// <summary>A width by height field of smooth noise in [0, 1], at a random place of the noise plane.</summary>
public sealed class PerlinNoiseGrid
{
    private const float OffsetRange = 100000f;

    public readonly int width;
    public readonly int height;
    public readonly Vector2 offset;
    public readonly Vector2 scale;

    public PerlinNoiseGrid(int width, int height, float perlinScale)
    {
        (this.width, this.height) = (width, height);
        var x = GlobalRandom.Value * OffsetRange;
        offset = new Vector2(x, GlobalRandom.Value * OffsetRange);
        scale = new Vector2(width / (float)height * perlinScale, perlinScale);
    }

    public float this[int x, int y] =>
        MathUtil.Clamp01(PerlinNoise.Noise(offset.X + scale.X * x / width, offset.Y + scale.Y * y / height));
}
