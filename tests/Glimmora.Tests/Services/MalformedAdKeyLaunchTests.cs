using Glimmora.Platform.Services;

namespace Glimmora.Tests.Services;

/// <summary>A launch whose settings hold a key of the wrong shape: the bank's video still loads, plays and pays.</summary>
public sealed class MalformedAdKeyLaunchTests() : Glimmora.Tests.Ui.Lobby.LobbyScenario(
    betweenLaunches: static folder => File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), "{\"adsSdkKey\":\"short\",\"adsRewardedUnitId\":\"5C3A9E1F7B2D4086\"}"))
{
    [Fact]
    public void The_bank_video_still_pays()
    {
        OpenTab(global::Data.Global.UI.LobbyWindowTabs.LobbyWindowTabType.Bank);
        var gold = global::Data.GameDataContainer.Global.Soft.Value;

        Tap(Screen<UI.Lobby.Screens.BankTab.BankTabScreen>().adsLot!.PaymentButton!.AdsButton!);
        Settle();

        Assert.Equal(gold + 1000, global::Data.GameDataContainer.Global.Soft.Value);
    }
}
