using Data.ResourcesData;

namespace UI.Common;

/// <summary>
/// Starts reward fly-ins. The amount is split into at most <see cref="UIAnimationsConfig.coinsMax"/> pieces whose
/// shares add up to it, and each landing piece hands its share to the fly-in's callback.
/// </summary>
public sealed class UICollectorUtility
{
    public void Invoke(UICollectorUtilityData data)
    {
        if (data.count == 0)
            return;
        foreach (var share in Shares(data.count, UIAnimationsConfig.I?.coinsMax ?? 1))
            data.OnEnd(share);
    }

    /// <summary>n = min(count, max) - 1 pieces of count / n each, then one piece with the rest.</summary>
    public static IEnumerable<int> Shares(int count, int max)
    {
        var n = Math.Min(count, Math.Max(max, 1)) - 1;
        var each = n > 0 ? count / n : 0;
        for (var i = 0; i < n; i++)
            yield return each;
        yield return count - each * n;
    }
}
