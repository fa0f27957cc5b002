using Dependencies.Nubrick.Reactive.ReactivePrefs;

namespace Nubrick.NBTime;

/// <summary>
/// A wall-clock mark kept in the preference store, with elapsed-time and timeout arithmetic. A mark never
/// set starts at its first construction; a mark later than now (an edited file, a clock set back) reads as now.
/// </summary>
public sealed class TimerBase
{
    private readonly string key;
    private readonly ReactivePrefsTimeSpan mark;

    public TimerBase(string key)
        : this(key, TimeManager.I.NowTime)
    {
    }

    public TimerBase(string key, TimeSpan defaultTimerMark)
    {
        this.key = key;
        mark = new ReactivePrefsTimeSpan(defaultTimerMark, key, TimeExtensions.IsUsableMark);
    }

    public string Key => key;

    public ReactivePrefsTimeSpan Mark => mark;

    public TimeSpan LastMark => TimeExtensions.NotAfterNow(mark.Value, TimeManager.I.NowTime, mark);

    /// <summary>Now minus the mark; negative when the mark lies in the future of the local clock.</summary>
    public TimeSpan DiffTime => TimeManager.I.NowTime - LastMark;

    public void UpdateMark() => mark.Value = TimeManager.I.NowTime;

    public void UpdateMark(TimeSpan time) => mark.Value = time;

    /// <summary>
    /// Splits the elapsed time into whole timeouts and the time to the next one, leaving the mark alone.
    /// Exactly n timeouts elapsed leave a whole timeout to go, not zero.
    /// </summary>
    public bool ApplyTimeout(TimeSpan timeout, out int count, out TimeSpan timeLeft)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        var elapsed = DiffTime.Ticks;
        var quotient = elapsed / timeout.Ticks;
        var remainder = elapsed - quotient * timeout.Ticks;
        count = (int)quotient;
        timeLeft = timeout - TimeSpan.FromTicks(remainder);
        return true;
    }
}
