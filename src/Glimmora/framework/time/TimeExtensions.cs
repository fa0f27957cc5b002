using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Logging;

namespace Nubrick.NBTime;

public static class TimeExtensions
{
    /// <summary>
    /// A stored mark as it may be used: one later than <paramref name="now"/> (an edited file, a clock set back)
    /// would hold its timer back until then, so it is logged once, stored as now and read as now.
    /// </summary>
    public static TimeSpan NotAfterNow(TimeSpan mark, TimeSpan now, ReactivePrefsTimeSpan stored)
    {
        if (mark <= now)
            return mark;
        Log.Warning($"Stored time \"{stored.ValueName}\" lies {mark - now} after now; read as now.");
        stored.Value = now;
        return now;
    }

    /// <inheritdoc cref="NotAfterNow(TimeSpan, TimeSpan, ReactivePrefsTimeSpan)"/>
    public static long NotAfterNow(long mark, long now, ReactivePrefsLong stored)
    {
        if (mark <= now)
            return mark;
        Log.Warning($"Stored time \"{stored.ValueName}\" lies {TimeSpan.FromTicks(mark - now)} after now; read as now.");
        stored.Value = now;
        return now;
    }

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
