namespace Nubrick.NBTime;

public static class TimeExtensions
{
    /// <summary>The span whose tick count equals the date-time's ticks since the start of year 1.</summary>
    public static TimeSpan ToTimeSpan(this DateTime date) => TimeSpan.FromTicks(date.Ticks);

    /// <summary>
    /// Whether a stored time mark can take part in clock arithmetic: within a date-time's range of ticks either
    /// side of zero (a mark may lie before year 1 by a time of day), so now minus the mark never overflows.
    /// </summary>
    public static bool IsUsableMark(long ticks) => ticks >= -DateTime.MaxValue.Ticks && ticks <= DateTime.MaxValue.Ticks;

    /// <inheritdoc cref="IsUsableMark(long)"/>
    public static bool IsUsableMark(TimeSpan mark) => IsUsableMark(mark.Ticks);
}
