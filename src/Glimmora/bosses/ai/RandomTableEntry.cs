using Glimmora.Platform.Random;

namespace AI.Bosses;

/// <summary>Attack selection by a random table entry: a uniform position of the boss's table, so each attack comes as often as it is written there.</summary>
public static class RandomTableEntry
{
    public static int Draw(int[] mas) => mas[GlobalRandom.Range(0, mas.Length)];
}
