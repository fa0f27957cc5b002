namespace Nubrick.Helpers;

/// <summary>
/// The range of a stored currency (gold, gems) and sums that stay inside it: far above what any play collects,
/// far below where the counters and their displays overflow, so no sum wraps round to a negative balance.
/// </summary>
public static class Amounts
{
    public const int MaxCurrency = 1_000_000_000;

    public static bool IsCurrency(int value) => value is >= 0 and <= MaxCurrency;

    /// <summary><paramref name="value"/> plus <paramref name="change"/>, kept within 0..<see cref="MaxCurrency"/>.</summary>
    public static int Add(int value, long change) => (int)System.Math.Clamp(value + change, 0L, MaxCurrency);
}
