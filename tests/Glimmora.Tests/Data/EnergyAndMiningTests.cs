/*
 * Checks how energy regenerates and is spent, and how mining builds up and pays out, as the host's
 * clock moves. Most timed tests load the data, advance the clock by a long span and then step the
 * host briefly so that the running game catches up. The regeneration cases call the check directly
 * with a mark set in the past. Energy has a cap of 20 that some gains may pass, and mining has a
 * cap of its own.
 */
using Data;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Nubrick.NBTime;

namespace Glimmora.Tests.Data;

public sealed class EnergyAndMiningTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// From 19, 30 minutes hold two whole periods, but the cap stops at 20; from 10, 25 minutes
    /// give 12. Eleven minutes give nothing and leave the mark, so the waiting time is not lost. A
    /// balance of 23, already above the cap, is neither raised nor cut.
    /// </summary>
    [Theory]
    [InlineData(19, 30, 20, true)]
    [InlineData(10, 25, 12, true)]
    [InlineData(10, 11, 10, false)]
    [InlineData(23, 600, 23, false)]
    public void A_regeneration_step_adds_whole_12_minute_periods(int cur, int minutesAgo, int expected, bool markMoves)
    {
        var energy = GameDataContainer.Global.Energy;
        var mark = TimeManager.I.NowTime.Ticks - TimeSpan.FromMinutes(minutesAgo).Ticks;
        energy.Cur.Value = cur;
        energy.LastAddedTime.Value = mark;
        energy.CheckTick();
        Assert.Equal(expected, energy.Cur.Value);
        Assert.Equal(markMoves, energy.LastAddedTime.Value != mark);
    }

    [Fact]
    public void Spending_and_capped_adds()
    {
        var energy = GameDataContainer.Global.Energy;
        energy.Cur.Value = 4;
        // A cost above the balance is refused whole, with nothing taken; a cost equal to it is
        // allowed.
        Assert.False(energy.Sub(5));
        Assert.Equal(4, energy.Cur.Value);
        energy.Cur.Value = 5;
        Assert.True(energy.Sub(5));
        Assert.Equal(0, energy.Cur.Value);
        energy.Cur.Value = 20;
        energy.Add(3);
        Assert.Equal(20, energy.Cur.Value);
        // Unlike Add, this may pass the cap.
        energy.AddWithoutClamp(5);
        Assert.Equal(25, energy.Cur.Value);
    }

    [Fact]
    public void Energy_stands_still_while_paused_and_mining_does_not()
    {
        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;
        global.Energy.Sub(10);
        global.Mining.Soft.Value = 0f;
        Time.TimeScale = 0f;
        host.Clock.Advance(TimeSpan.FromMinutes(90));
        host.StepSeconds(2f);
        Assert.Equal(10, global.Energy.Cur.Value);
        // Ninety minutes at 100 an hour make 150; the tolerance covers the seconds stepped on top.
        Assert.Equal(150f, global.Mining.Soft.Value, 0.5f);
        Time.TimeScale = 1f;
        host.StepSeconds(2f);
        // The paused time is credited on resuming: 90 minutes hold seven whole 12-minute periods,
        // so 10 becomes 17.
        Assert.Equal(17, global.Energy.Cur.Value);
    }

    [Fact]
    public void Mining_is_capped_and_taking_pays_the_whole_part_into_the_lobby_balance()
    {
        GameDataLoader.LoadAll();
        var global = GameDataContainer.Global;
        // Three days at 100 an hour would make 7200, so the cap of 5000 decides.
        host.Clock.Advance(TimeSpan.FromDays(3));
        host.StepSeconds(1.1f);
        Assert.Equal(5000f, global.Mining.Soft.Value);

        global.Mining.Soft.Value = 149.9f;
        Assert.True(global.Mining.HasSoft);
        global.Mining.Take(2);
        // The fraction is dropped before multiplying: 149 * 2 = 298, whereas 149.9 * 2 cut
        // afterwards would give 299.
        Assert.Equal(298, global.Soft.Value);
        Assert.Equal(0f, global.Mining.Soft.Value);
    }

    [Fact]
    public void The_advertisement_bonus_raises_rate_and_cap_and_comes_back_after_an_hour()
    {
        GameDataLoader.LoadAll();
        var mining = GameDataContainer.Global.Mining;
        Assert.True(mining.HasBonusAdsSoft.Value);
        mining.IncAds();
        host.StepSeconds(1.1f);
        // The bonus adds 50 to both the rate of 100 and the cap of 5000.
        Assert.Equal(150, mining.SoftPerTick.Value);
        Assert.Equal(5050f, mining.SoftClamp.Value);
        Assert.False(mining.HasBonusAdsSoft.Value);
        // The flag tells whether the bonus can be taken, so it is false after use and true again
        // once the hour is over.
        host.Clock.Advance(TimeSpan.FromSeconds(3600));
        host.StepSeconds(1.1f);
        Assert.True(mining.HasBonusAdsSoft.Value);
    }
}
