using Glimmora.Platform.Loop;
using Glimmora.Platform.Random;

namespace Utility.Extensions;

/// <summary>
/// Random picks, shuffles and reshaping of arrays. Uniform picks and parameterless shuffles share one generator per
/// engine (<see cref="Rand"/>): shuffles made in the same moment still come out independent of each other.
/// The framework's own Enumerable.Shuffle has the same shape but another random source: call these shuffles as
/// <c>ArrayExtensions.Shuffle(source)</c>, never as <c>source.Shuffle()</c>.
/// </summary>
public static class ArrayExtensions
{
    private static readonly EngineLocal<System.Random?> EngineRand = new(static () => null);

    /// <summary>
    /// The engine's generator of the uniform picks and shuffles, seeded once on first use from the engine's random
    /// (so a seeded engine replays it); tests may set their own.
    /// </summary>
    public static System.Random Rand
    {
        get => EngineRand.Value ??= new System.Random(GlobalRandom.Range(int.MinValue, int.MaxValue));
        set => EngineRand.Value = value;
    }

    /// <summary>The elements in random order, drawn lazily from <see cref="Rand"/>.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => Shuffle(source, Rand);

    /// <summary>The elements in random order, drawn lazily from <paramref name="rng"/>.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, System.Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return ShuffleIterator(source, rng);
    }

    /// <summary>
    /// A Fisher-Yates shuffle driven by the consumer: each enumeration copies the source once and pays only
    /// for the elements it takes. A second enumeration draws a new order from the same generator.
    /// </summary>
    public static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, System.Random rng)
    {
        var buffer = source.ToArray();
        for (var i = 0; i < buffer.Length; i++)
        {
            var j = rng.Next(i, buffer.Length);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
    }

    /// <summary>One element chosen uniformly; the list must not be empty.</summary>
    public static T RandomElement<T>(this IReadOnlyList<T> items) => items[Rand.Next(0, items.Count)];

    /// <summary>
    /// One element chosen uniformly among those equal to none of <paramref name="excludedItems"/> (each copy
    /// of a duplicate counts), or the default of <typeparamref name="T"/> when none is left.
    /// </summary>
    public static T? RandomElement<T>(this IEnumerable<T> items, T[] excludedItems)
    {
        var list = items as IReadOnlyList<T> ?? items.ToArray();
        var kept = CountKept(list, excludedItems);
        return kept == 0 ? default : NthKept(list, excludedItems, Rand.Next(0, kept));
    }

    /// <summary>Removes and returns the first element; the list must not be empty.</summary>
    public static T Dequeue<T>(this List<T> items)
    {
        var first = items[0];
        items.RemoveAt(0);
        return first;
    }

    /// <summary>The elements in rows of <paramref name="width"/>; cells after the last element keep the default.</summary>
    public static T?[,] ToRectangular<T>(this T[] arr, int width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        var rows = arr.Length / width + (arr.Length % width == 0 ? 0 : 1);
        var result = new T?[rows, width];
        for (var i = 0; i < arr.Length; i++)
            result[i / width, i % width] = arr[i];
        return result;
    }

    public static T[,] Transpose<T>(this T[,] matrix)
    {
        var rows = matrix.GetLength(0);
        var columns = matrix.GetLength(1);
        var result = new T[columns, rows];
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
                result[j, i] = matrix[i, j];
        return result;
    }

    private static int CountKept<T>(IReadOnlyList<T> items, T[] excludedItems)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
            if (Array.IndexOf(excludedItems, items[i]) < 0)
                kept++;
        return kept;
    }

    private static T NthKept<T>(IReadOnlyList<T> items, T[] excludedItems, int n)
    {
        for (var i = 0; ; i++)
            if (Array.IndexOf(excludedItems, items[i]) < 0 && n-- == 0)
                return items[i];
    }
}
