namespace AI.Bosses;

/// <summary>Attack selection by a fixed sequence: the boss's table walked in order from its first entry, again and again.</summary>
public static class FixedSequence
{
    /// <summary>The attack of the <paramref name="step"/>-th step (from 0).</summary>
    public static int At(int[] mas, int step) => mas[step % mas.Length];
}
