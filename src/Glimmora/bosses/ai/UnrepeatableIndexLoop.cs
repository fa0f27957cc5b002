using DefaultNamespace;
using Nubrick.Helpers.Indexes;

namespace AI.Bosses;

/// <summary>
/// Attack selection by an unrepeatable shuffle box walked by an index loop: several independent permutations of
/// the boss's numbers one after the other, built once, walked as the shuffled index loop walks its box.
/// </summary>
public static class UnrepeatableIndexLoop
{
    public static (ShuffleBoxUtility.UnrepeatableShuffleBox Box, IndexesUtility.IndexLoop Loop) Init(int repeats, int[] values)
    {
        var box = new ShuffleBoxUtility.UnrepeatableShuffleBox(repeats, values);
        return (box, new IndexesUtility.IndexLoop(box.States.Count));
    }

    public static int Next(ShuffleBoxUtility.UnrepeatableShuffleBox box, IndexesUtility.IndexLoop loop) => ShuffledIndexLoop.Next(box.States, loop);
}
