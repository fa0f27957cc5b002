using System.Diagnostics;

namespace Glimmora.Platform.Loop;

/// <summary>The real clock of the device: the only class that reads the system time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    public TimeSpan TimeOfDay => DateTime.Now.TimeOfDay;

    public long TickCountMilliseconds => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0);
}
