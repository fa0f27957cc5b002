/*
 * Taps one paid lobby button per case and checks that each launch after a kill kept a whole state.
 * The test sets known balances, opens the tab that holds the button and takes a reference kill,
 * then presses, runs the killed frames, flushes and takes a closing kill. KeptState gets the kills
 * with both reference states. The gold and talent differences between the two ends show that the
 * action really took place.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Storage;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using Glimmora.Tests.Ui.Lobby;
using UI.Lobby.Screens.BankTab;
using UI.Lobby.Screens.MiningTab;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Tests.Data;

/// <summary>
/// The lobby's paid actions killed at random moments (see <see cref="KillMoments"/>): the launch after each kill keeps
/// what was paid and what it bought together, as before the tap or as after it.
/// </summary>
public sealed class LobbyKillTests : LobbyScenario
{
    private const int Kills = 24;

    // Through the tap, a video watched and every fly-in landed.
    private const int ActionFrames = 180;

    [Theory]
    [InlineData("talent upgrade")]
    [InlineData("mine take")]
    [InlineData("mine x2")]
    [InlineData("mine bonus")]
    [InlineData("bank video")]
    public void A_kill_anywhere_in_a_paid_lobby_action_keeps_the_state_before_or_after_it(string action)
    {
        // 400 gold covers the 300 the upgrade costs; 300 mined makes the plain take worth 300 and
        // the doubled one 600.
        GameDataContainer.Global.Soft.Value = 400;
        GameDataContainer.Global.Mining.Soft.Value = 300f;
        OpenTab(action switch
        {
            "talent upgrade" => LobbyWindowTabType.Talents,
            "bank video" => LobbyWindowTabType.Bank,
            _ => LobbyWindowTabType.Mining,
        });
        Game.Host.StepSeconds(0.5f);
        var button = Button(action);
        using var kills = new KillMoments(Game);
        var before = kills.Kill();

        var point = button.Object.GetComponent<RectTransform>()!.ScreenRect.Center;
        Game.Input.Press(point);
        Game.Input.Release();
        kills.Run(Game, ActionFrames, Kills);
        // Without the flush the closing kill could come before pending writes, and its state would
        // not be the finished one.
        PersistentData.Flush();
        var after = kills.Kill();

        var (was, now) = KeptState.AssertBeforeOrAfter(kills, before, after);

        Assert.Equal(action switch
        {
            "talent upgrade" => -300,
            "mine take" => 300,
            "mine x2" => 600,
            "mine bonus" => 0,
            _ => 1000,
        }, now.Gold - was.Gold);
        // The equality works both ways: the upgrade must change the talents, and the other actions
        // must leave them alone.
        Assert.Equal(action is "talent upgrade", was.Talents != now.Talents);
    }

    private static Glimmora.Platform.Objects.Component Button(string action)
    {
        var mining = Screen<MiningTabScreen>();
        return action switch
        {
            "talent upgrade" => Screen<TalentsTabScreen>().upgradeButton!.GoldButton!,
            "mine take" => mining.takeButton!.DefaultButton!,
            "mine x2" => mining.takeButtonX2!.AdsButton!,
            "mine bonus" => mining.softBonusCells[0].PaymentButton!.AdsButton!,
            _ => Screen<BankTabScreen>().adsLot!.PaymentButton!.AdsButton!,
        };
    }
}
