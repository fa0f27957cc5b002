using Utility.Extensions;

namespace Nubrick.Helpers.Indexes;

public static class ShuffleBoxUtility
{
    /// <summary>
    /// Blocks of the same values, each block shuffled on its own: every value comes up once per block.
    /// The last entry of a block may equal the first of the next.
    /// </summary>
    public class UnrepeatableShuffleBox
    {
        private readonly List<int> states = [];

        public UnrepeatableShuffleBox(int repeats, IReadOnlyCollection<int> values)
        {
            ArgumentNullException.ThrowIfNull(values);
            states.Capacity = System.Math.Max(0, repeats) * values.Count;
            for (var i = 0; i < repeats; i++)
                states.AddRange(ArrayExtensions.Shuffle(values));
        }

        public List<int> States => states;
    }
}
