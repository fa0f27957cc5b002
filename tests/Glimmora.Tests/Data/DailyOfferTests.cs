/*
 * Grants a daily offer a minute before midnight and moves the host's clock to find the moment it
 * returns.
 */
using Data;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Data;

public sealed class DailyOfferTests
{
    [Fact]
    public void A_daily_offer_granted_late_comes_back_at_midnight_strictly_after_the_mark()
    {
        using var late = new GameHost(start: new DateTime(2026, 6, 1, 23, 59, 0, DateTimeKind.Local));
        GameDataLoader.LoadAll();
        var offers = GameDataContainer.Global.DailyOffers;
        Assert.True(offers.HasAvailableOffers);
        offers.ApplyOffer(offers.Offers[0]);
        // The granted energy goes past the regeneration cap of 20.
        Assert.Equal(25, GameDataContainer.Global.Energy.Cur.Value);
        // This lands exactly on midnight, which is still too early; one tick more brings the offer
        // back.
        late.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(offers.HasAvailableOffers);
        late.Clock.Advance(TimeSpan.FromTicks(1));
        Assert.True(offers.HasAvailableOffers);
    }
}
