namespace Glimmora.Platform.Loop;

/// <summary>A clock that only moves when told to: the test host advances it with every frame.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    private long elapsedTicks;

    public DateTime LocalNow { get; private set; } = start;

    public TimeSpan TimeOfDay => LocalNow.TimeOfDay;

    public long TickCountMilliseconds => elapsedTicks / TimeSpan.TicksPerMillisecond;

    public TimeSpan Elapsed => new(elapsedTicks);

    /// <summary>Moves the date and the tick counter forward (or back, for a clock set back by the player).</summary>
    public void Advance(TimeSpan span)
    {
        LocalNow += span;
        elapsedTicks += span.Ticks;
    }

    /// <summary>Sets the date alone, as when the device's clock is changed; the tick counter keeps running.</summary>
    public void SetLocalNow(DateTime now) => LocalNow = now;
}
