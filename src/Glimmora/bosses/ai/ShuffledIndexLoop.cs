using DefaultNamespace;
using Utility.Extensions;

namespace AI.Bosses;

/// <summary>
/// Attack selection by a shuffled index loop: the boss's numbers shuffled once, then walked by an index loop that
/// starts at 0 and advances before each read, so position 1 comes first and position 0 last in every round.
/// </summary>
public static class ShuffledIndexLoop
{
    /// <summary>Shuffles <paramref name="shuffleBox"/> in place and gives the loop that walks it.</summary>
    public static IndexesUtility.IndexLoop Init(int[] shuffleBox)
    {
        var order = ArrayExtensions.Shuffle(shuffleBox).ToArray();
        order.CopyTo(shuffleBox, 0);
        return new IndexesUtility.IndexLoop(shuffleBox.Length);
    }

    /// <summary>Advances the loop and reads the number at its new position.</summary>
    public static int Next(IReadOnlyList<int> box, IndexesUtility.IndexLoop loop)
    {
        loop.Next(out var index);
        return box[index];
    }
}
