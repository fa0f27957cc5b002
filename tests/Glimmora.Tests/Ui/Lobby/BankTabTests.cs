/*
 * Checks that a watched video pays 1000 gold from both the bank tab's lot and the gold widget, and
 * that being offline blocks the payment. LobbyScenario boots the game and supplies ads that finish
 * in about half a second, so the two seconds of Settle after a tap cover the whole video.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using UI.Lobby.Screens.BankTab;
using UI.Lobby.Widgets;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>Gold for a video: the bank's lot and the battle tab's widget, as often as the player likes.</summary>
public sealed class BankTabTests : LobbyScenario
{
    [Fact]
    public void The_bank_lot_reads_its_amount_and_each_watched_video_adds_it_to_the_stored_gold()
    {
        OpenTab(LobbyWindowTabType.Bank);
        var lot = Screen<BankTabScreen>().adsLot!;
        Assert.Equal("1000", lot.SoftText!.Text);
        var gold = GameDataContainer.Global.Soft.Value;

        // The starting gold is read once, so the sum grows with each pass: gold + 1000, then gold
        // + 2000. A lot that paid a single time would fail the second pass.
        for (var watched = 1; watched <= 2; watched++)
        {
            Tap(lot.PaymentButton!.AdsButton!);
            Settle();
            Assert.Equal(gold + watched * 1000, GameDataContainer.Global.Soft.Value);
        }
    }

    [Fact]
    public void The_gold_widget_reads_plus_its_amount_and_pays_it_for_a_video()
    {
        var widget = Screen<AdsSoftWidgetView>();
        Assert.Equal("+1000", widget.value!.Text);
        var gold = GameDataContainer.Global.Soft.Value;

        Tap(widget);
        Settle();

        Assert.Equal(gold + 1000, GameDataContainer.Global.Soft.Value);
    }

    [Fact]
    public void Offline_a_video_shows_its_toast_and_pays_nothing()
    {
        // Cut off before the tap, with the lobby already open.
        Glimmora.Platform.Services.ServiceDevices.Current.InternetReachable = false;
        var gold = GameDataContainer.Global.Soft.Value;

        Tap(Screen<AdsSoftWidgetView>());
        Settle();

        Assert.Equal(gold, GameDataContainer.Global.Soft.Value);
        Assert.Equal([global::Services.Ads.AdsManager.NoInternetMessage], Toasts);
    }
}
