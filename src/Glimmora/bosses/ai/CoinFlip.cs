using Glimmora.Platform.Random;

namespace AI.Bosses;

/// <summary>Attack selection by a coin flip: the ranged attack when a draw in [0, 1] is above one half, else the other branch.</summary>
public static class CoinFlip
{
    public static bool RangedAttack() => GlobalRandom.Value > 0.5f;
}
