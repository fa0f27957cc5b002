/*
 * Follows the one daily offer from its dialog opening by itself to its payment. The base is told
 * not to dismiss pop-ups, so Settle at the start of each test brings the dialog up. Taking the
 * offer pays 1200 gold and 5 energy, and it stays unavailable until the game's clock reaches the
 * next day.
 */
using Data;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The daily offers: each taken once a day for a video, its lots flying into the top bar.</summary>
public sealed class DailyOffersTests() : LobbyScenario(dismissPopups: false)
{
    private static BattleTabScreen Tab => Screen<BattleTabScreen>();

    private static DailyOffersDialogView Dialog => Tab.dailyOffersDialogView!;

    [Fact]
    public void The_offer_shows_its_lots_and_taking_the_last_one_pays_them_closes_the_dialog_and_keeps_it_away_until_tomorrow()
    {
        Settle();
        Assert.True(Dialog.IsVisible);
        var offer = Dialog.DailyOfferViews.Single();
        Assert.Equal("Supply Pack", offer.nameText!.Text);
        // The view has more cells than this offer has lots: two are filled, and the third must be
        // both hidden and blank.
        Assert.Equal(["1200", "5"], offer.cells.Where(cell => cell.Object.ActiveSelf).Select(cell => cell.Text!.Text));
        Assert.False(offer.cells[2].Object.ActiveSelf);
        Assert.Equal(string.Empty, offer.cells[2].Text!.Text);
        var (gold, energy) = (GameDataContainer.Global.Soft.Value, GameDataContainer.Global.Energy.Cur.Value);

        Tap(offer.paymentButton!.AdsButton!);
        Settle();

        Assert.Equal(gold + 1200, GameDataContainer.Global.Soft.Value);
        Assert.Equal(energy + 5, GameDataContainer.Global.Energy.Cur.Value);
        Assert.False(Dialog.IsVisible);
        Tap(Tab.dailyOffersDialogButton!);
        Settle();
        Assert.False(Dialog.IsVisible);
        Assert.Equal([BattleTabScreen.NoOffersMessage], Toasts);

        // The host's clock is moved, not the real one, and one step lets the game run with the new
        // time before the button is tapped.
        Game.Host.Clock.Advance(TimeSpan.FromDays(1));
        Game.Host.Step();
        Tap(Tab.dailyOffersDialogButton!);
        Settle();
        Assert.True(Dialog.IsVisible);
    }

    [Fact]
    public void An_offer_taken_just_before_the_game_quits_pays_in_full_on_the_next_launch()
    {
        Settle();
        var (gold, energy) = (GameDataContainer.Global.Soft.Value, GameDataContainer.Global.Energy.Cur.Value);
        Tap(Dialog.DailyOfferViews.Single().paymentButton!.AdsButton!);
        // Stops as soon as the offer counts as taken instead of settling, so the game quits
        // without the time the lots are given to fly in.
        Game.Host.StepUntil(() => GameDataContainer.Global.DailyOffers.AvailableOffers.Count == 0, "the offer taken", 300);

        Relaunch();

        // The balances were read before the tap, so a lost payment and a double one would both
        // fail here.
        Assert.Equal(gold + 1200, GameDataContainer.Global.Soft.Value);
        Assert.Equal(energy + 5, GameDataContainer.Global.Energy.Cur.Value);
        Assert.False(GameDataContainer.Global.DailyOffers.HasAvailableOffers);
    }
}
