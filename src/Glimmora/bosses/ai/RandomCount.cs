using Glimmora.Platform.Random;

namespace AI.Bosses;

/// <summary>
/// Attack selection by a random count: a uniform integer from 0 to the length of the boss's table, both ends
/// included; only the length counts, not the values. 0 names no routine (an idle frame, then a new draw).
/// </summary>
public static class RandomCount
{
    public static int Draw(int[] mas) => GlobalRandom.Range(0, mas.Length + 1);
}
