/*
 * Checks how a named TimerBase measures the time since its stored mark, on a GameHost clock that
 * the tests advance by hand.
 */
using Glimmora.Platform.Hosting;
using Nubrick.NBTime;

namespace Glimmora.Tests.Framework.TimeMarks;

public sealed class TimerBaseTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromMinutes(60);
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.0, 0, 1.0)]
    [InlineData(3.0, 3, 1.0)]
    [InlineData(2.5, 2, 0.5)]
    [InlineData(-5.0 / 60, 0, 1.0)]
    public void Apply_timeout_splits_elapsed_time_into_whole_timeouts_and_time_left(double hoursElapsed, int count, double hoursLeft)
    {
        var timer = new TimerBase("Mark");
        timer.UpdateMark();
        host.Clock.Advance(TimeSpan.FromHours(hoursElapsed));

        // After 2.5 hours with a one-hour timeout, whole is 2 and left is 0.5 hours. The row of
        // minus five minutes puts the clock behind the mark, which counts as no time passed.
        timer.ApplyTimeout(Hour, out var whole, out var left);

        Assert.Equal(count, whole);
        Assert.Equal(TimeSpan.FromHours(hoursLeft), left);
    }

    [Fact]
    public void A_mark_never_set_starts_at_its_first_construction_and_stays_across_constructions()
    {
        var now = TimeManager.I.NowTime;
        Assert.Equal(now, new TimerBase("Fresh").LastMark);

        host.Clock.Advance(Hour);

        // The second timer finds the mark stored under the same name.
        Assert.Equal(now, new TimerBase("Fresh").LastMark);
        Assert.Equal(Hour, new TimerBase("Fresh").DiffTime);
    }
}
