/*
 * Runs two hosts in turn on one temporary folder, the second with its clock 15 hours ahead, and
 * checks what the second load finds. The first host must be disposed before the second opens, and
 * Dispose deletes the folder once both are gone.
 */
using Data;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Data;

/// <summary>A second launch on the same data folder hours later, as the player closing and reopening the game.</summary>
public sealed class RelaunchTests : IDisposable
{
    /// <summary>
    /// A fixed clock keeps the result independent of the real time: 10:00 plus 15 hours is 01:00 on
    /// the next day.
    /// </summary>
    private static readonly DateTime FirstStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Stored_progress_energy_mining_and_offers_carry_across_a_relaunch_hours_later()
    {
        using (var first = new GameHost(folder, FirstStart))
        {
            GameDataLoader.LoadAll();
            var global = GameDataContainer.Global;
            Assert.Equal(20, global.Energy.Cur.Value);
            // Leaves 5 of 20, so the 20 read after the relaunch must have been regained while
            // away.
            Assert.True(global.Energy.Sub(15));
            global.Soft.Value = 123;
            global.Nickname.Value = "<b>Mage</b>";
            global.DailyOffers.ApplyOffer(global.DailyOffers.Offers[0]);
            Assert.False(global.DailyOffers.HasAvailableOffers);
            first.Step();
            PersistentData.Preferences.Save();
        }

        using var second = new GameHost(folder, FirstStart.AddHours(15));
        GameDataLoader.LoadAll();
        var again = GameDataContainer.Global;
        Assert.Equal(123 + 1200, again.Soft.Value);
        Assert.Equal("<b>Mage</b>", again.Nickname.Value);
        Assert.Equal(20, again.Energy.Cur.Value);
        Assert.Equal(1500f, again.Mining.Soft.Value, 0.5f);
        // The only offers were used up before the relaunch, so having one again shows that they
        // were renewed.
        Assert.True(again.DailyOffers.HasAvailableOffers);
    }
}
