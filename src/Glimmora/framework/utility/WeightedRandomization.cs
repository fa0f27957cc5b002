using Glimmora.Platform.Random;

namespace Utility;

public static class WeightedRandomization
{
    /// <summary>
    /// One item, with a chance proportional to its weight, from the global random. Items of weight 0 or less
    /// are never picked unless no item has a positive weight; then the last item is returned. An empty list
    /// gives the default of <typeparamref name="T"/>.
    /// </summary>
    public static T? Choose<T>(IReadOnlyList<T> items) where T : IWeighted
    {
        if (items.Count == 0)
            return default;
        // Item k covers [S_k, S_k + w_k) of [0, total); a draw of exactly 1 lands on the last weighted item.
        var x = (double)GlobalRandom.Value * TotalWeight(items);
        var start = 0L;
        var lastWeighted = items.Count - 1;
        for (var k = 0; k < items.Count; k++)
        {
            var weight = items[k].Weight;
            if (weight <= 0)
                continue;
            if (x < start + weight)
                return items[k];
            start += weight;
            lastWeighted = k;
        }
        return items[lastWeighted];
    }

    private static long TotalWeight<T>(IReadOnlyList<T> items) where T : IWeighted
    {
        var total = 0L;
        for (var k = 0; k < items.Count; k++)
            total += System.Math.Max(0, items[k].Weight);
        return total;
    }
}
