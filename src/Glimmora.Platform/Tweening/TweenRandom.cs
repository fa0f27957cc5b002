namespace Glimmora.Platform.Tweening;

/// <summary>A small seedable xorshift generator: the default source of shake directions.</summary>
internal sealed class TweenRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1], both ends possible.</summary>
    public float Value()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)((1 << 24) - 1);
    }
}
