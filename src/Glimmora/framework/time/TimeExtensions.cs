namespace Nubrick.NBTime;

public static class TimeExtensions
{
    /// <summary>The span whose tick count equals the date-time's ticks since the start of year 1.</summary>
    public static TimeSpan ToTimeSpan(this DateTime date) => TimeSpan.FromTicks(date.Ticks);
}
