/*
 * Follows coins from the mine to the player's gold, and the timed bonus that speeds the mine up.
 * Tests write the mine's stored amount or time, tap a button on the tab and compare the stored
 * gold and the labels. The mine keeps producing while frames are stepped, so amounts left in it
 * are checked as ranges and not as exact values.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using UI.Lobby.Screens.MiningTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The mining tab: what is mined, the free and the doubled take, the speed bonus and its countdown.</summary>
public sealed class MiningTabTests : LobbyScenario
{
    /// <summary>
    /// Looked up at each use, so after a relaunch it does not hand back a screen kept from before.
    /// </summary>
    private static MiningTabScreen Tab => Screen<MiningTabScreen>();

    private static global::Data.Global.Mining.MiningDataContainer Mining => GameDataContainer.Global.Mining;

    /// <summary>
    /// Fractions are cut off, not rounded: 37.6 reads 37, pays 37, and doubled pays 74. With 0.9
    /// there is no whole coin, so nothing is paid and the 0.9 stays in the mine.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "0", 0, 0)]
    [InlineData(37.6f, "37", 37, 74)]
    public void The_label_shows_whole_coins_and_a_take_pays_them_once_or_doubled_for_a_video(float mined, string label, int once, int twice)
    {
        OpenTab(LobbyWindowTabType.Mining);
        foreach (var (multiplier, paid) in new[] { (1, once), (2, twice) })
        {
            // Refilled in each round, because the plain take of the first round has emptied the
            // mine before the doubled one.
            Mining.Soft.Value = mined;
            Assert.Equal(label, Tab.earnedSoft!.Text);
            var gold = GameDataContainer.Global.Soft.Value;

            Tap(multiplier == 1 ? Tab.takeButton!.DefaultButton! : Tab.takeButtonX2!.AdsButton!);
            Settle();

            Assert.Equal(gold + paid, GameDataContainer.Global.Soft.Value);
            // The mine goes on working meanwhile: a few hundredths of a coin more.
            Assert.InRange(Mining.Soft.Value, paid > 0 ? 0f : mined, (paid > 0 ? 0f : mined) + 0.1f);
        }
    }

    [Fact]
    public void The_take_button_comes_back_two_seconds_after_the_latest_visit_of_the_tab()
    {
        OpenTab(LobbyWindowTabType.Mining);
        OpenTab(LobbyWindowTabType.Battle);
        Tabs.SwitchToTab(LobbyWindowTabType.Mining);
        Game.Host.StepSeconds(1f);
        // Switching to the tab already open counts as a new visit and restarts the wait. The check
        // 1.9 seconds later is 2.9 seconds after the visit before, so a timer left over from that
        // one would have shown the button.
        Tabs.SwitchToTab(LobbyWindowTabType.Mining);

        Game.Host.StepSeconds(1.9f);
        Assert.Equal(0f, Tab.takeButton!.CG.Alpha);
        Assert.False(Tab.takeButton.CG.BlocksRaycasts);
        // Now 2.4 seconds after the latest visit, which leaves some room for a fade past the two
        // seconds.
        Game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Tab.takeButton.CG.Alpha);
    }

    [Fact]
    public void The_speed_bonus_raises_rate_and_cap_by_fifty_then_counts_down_its_hour()
    {
        OpenTab(LobbyWindowTabType.Mining);
        var bonus = Tab.softBonusCells[0];
        Assert.Equal("+50 <sprite name=\"soft_icon\">/hr", bonus.Text!.Text);
        Assert.True(bonus.PaymentButton!.Object.ActiveSelf);
        // Read before the tap, so the checks hold for any starting rate and cap.
        var (rate, cap) = (Mining.SoftPerTick.Value, Mining.SoftClamp.Value);

        Tap(bonus.PaymentButton.AdsButton!);
        Settle();

        Assert.Equal(rate + 50, Mining.SoftPerTick.Value);
        Assert.Equal(cap + 50, Mining.SoftClamp.Value);
        Assert.Equal((rate + 50).ToString(System.Globalization.CultureInfo.InvariantCulture), Tab.softPerTick!.Text);
        Assert.False(bonus.PaymentButton.Object.ActiveSelf);
        Assert.True(bonus.markView!.ActiveSelf);
        // The hour is already running while the tap settles, so 59 or 58 minutes are accepted with
        // any seconds.
        Assert.Matches("^00:5[89]:[0-5][0-9]$", bonus.TimerText!.Text);
    }

    // Written only while the tab shows (a new text each second otherwise made for nobody), and caught up as it opens.
    [Fact]
    public void A_countdown_is_written_as_hours_minutes_and_seconds_of_two_digits_while_the_tab_shows()
    {
        OpenTab(LobbyWindowTabType.Mining);
        var timer = Tab.softBonusCells[0].TimerText!;
        Mining.MiningAdsAvailableTimeLeft.Value = new TimeSpan(1, 5, 9);
        Assert.Equal("01:05:09", timer.Text);

        OpenTab(LobbyWindowTabType.Battle);
        // With the tab closed the stored time changes but the label must keep this text.
        var hidden = timer.Text;
        Mining.MiningAdsAvailableTimeLeft.Value = new TimeSpan(2, 0, 0);
        Assert.Equal(hidden, timer.Text);
        OpenTab(LobbyWindowTabType.Mining);

        // The time is read again, since it may have run on from two hours while the tab was
        // opening.
        var left = Mining.MiningAdsAvailableTimeLeft.Value;
        Assert.Equal($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}", timer.Text);
    }

    [Fact]
    public void Gold_taken_from_the_mine_is_stored_whole_at_the_tap_while_the_coins_still_fly()
    {
        OpenTab(LobbyWindowTabType.Mining);
        Mining.Soft.Value = 120f;
        var gold = GameDataContainer.Global.Soft.Value;

        Tap(Tab.takeButton!.DefaultButton!);
        // There is no Settle after the tap, so the gold below is read before the coins land.
        Assert.True(Glimmora.Tests.Support.MainSceneHost.Window<UI.Common.GlobalDynamicUIWindow>()!.uiCollectorView!.FlyingCount > 0, "the coins are still flying");
        Assert.Equal(gold + 120, GameDataContainer.Global.Soft.Value);
        // Quitting in mid-flight must neither lose the 120 nor pay it again when the coins would
        // have landed.
        Relaunch();

        Assert.Equal(gold + 120, GameDataContainer.Global.Soft.Value);
        // The emptied mine was stored as well; less than one coin allows for what it has produced
        // since.
        Assert.True(Mining.Soft.Value < 1f);
    }
}
