using Utility.Extensions;

namespace AI.Bosses;

/// <summary>
/// Attack selection by a shuffle box: copies of the boss's attack list shuffled once into one order, read at
/// (counter modulo size) for the whole fight, so the same order of attacks comes round again and again.
/// </summary>
public static class AttackShuffleBox
{
    /// <summary>Fills <paramref name="box"/> with <paramref name="copies"/> copies of <paramref name="attacks"/>, then one random permutation of that.</summary>
    public static void Fill(List<int> box, int copies, IReadOnlyList<int> attacks)
    {
        box.Clear();
        for (var i = 0; i < copies; i++)
            box.AddRange(attacks);
        var order = ArrayExtensions.Shuffle(box).ToArray();
        box.Clear();
        box.AddRange(order);
    }

    /// <summary>The attack of the <paramref name="counter"/>-th step (from 0); 0, an idle frame, when the box is empty.</summary>
    public static int At(List<int> box, int counter) => box.Count == 0 ? 0 : box[counter % box.Count];
}
