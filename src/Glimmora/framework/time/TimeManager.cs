using Glimmora.Platform.Loop;
using Nubrick.Helpers.Singleton;

namespace Nubrick.NBTime;

/// <summary>The game's wall clock: the device's local date and time as a span of ticks since year 1.</summary>
public sealed class TimeManager : NSSingleton<TimeManager>
{
    private static readonly EngineLocal<Dictionary<TimerType, TimerBase>> EngineTimers = new(static () => []);

    public static Dictionary<TimerType, TimerBase> Timers => EngineTimers.Value;

    public TimeSpan NowTime => Clocks.Current.LocalNow.ToTimeSpan();
}
