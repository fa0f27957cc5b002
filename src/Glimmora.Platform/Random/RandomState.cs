using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Random;

/// <summary>The running engine's generators, behind <see cref="GlobalRandom"/>, <see cref="SortKeys"/> and <see cref="LooksRandom"/>.</summary>
internal sealed class RandomState
{
    private static readonly EngineLocal<RandomState> Local = new(static () => new RandomState());

    public Xoshiro128 Global = new(0);
    public Xoshiro128 SortKeys = new(0);
    public Xoshiro128 Looks = new(0);

    public static RandomState Current => Local.Value;
}
