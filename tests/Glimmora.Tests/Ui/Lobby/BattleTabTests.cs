/*
 * Drives the battle tab through taps and compares the widgets with the stored data in
 * GameDataContainer. Runs are started with energy or with a video, and a started run is recognised
 * by its first built room and the battle window replacing the lobby. The remaining tests change
 * stored values or tap switches and check that the other side follows.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Tests.Support;
using SchoolMagic;
using UI.Battle;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The battle tab: play for energy or for a video, the score, the hero of the school, the switches and the daily offers button.</summary>
public sealed class BattleTabTests : LobbyScenario
{
    private static BattleTabScreen Tab => Screen<BattleTabScreen>();

    /// <summary>
    /// The two cases are the exact price, 5 leaving 0, and a surplus, 12 leaving 7.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(12, 7)]
    public void Play_with_enough_energy_starts_a_run_that_takes_five_energy_once_its_first_room_is_built(int energy, int left)
    {
        GameDataContainer.Global.Energy.Cur.Value = energy;
        // The counter sees rooms built after this call, so it has to be set up before the tap.
        var rooms = CountRooms();

        Tap(Tab.playButton!);
        // The energy is taken when the first room is built, so the balance is read after this wait
        // and not straight after the tap.
        Game.Host.StepUntil(() => rooms() > 0, "the first room", 900);

        Assert.Equal(left, GameDataContainer.Global.Energy.Cur.Value);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.False(MainSceneHost.IsShown<LobbyWindow>());
    }

    [Fact]
    public void Play_short_of_energy_opens_the_energy_offer_and_a_watched_video_starts_the_run_leaving_the_energy_alone()
    {
        // One short of the price of five.
        GameDataContainer.Global.Energy.Cur.Value = 4;
        var rooms = CountRooms();

        Tap(Tab.playButton!);
        Settle();
        Assert.True(Tab.buyEnergyPopup!.IsVisible);
        Assert.Equal(4, GameDataContainer.Global.Energy.Cur.Value);
        Assert.Equal(0, rooms());

        // Changed while the offer is open, so the check at the end tells a balance left alone from
        // one put back to the 4 it had at the tap.
        GameDataContainer.Global.Energy.Cur.Value = 3;
        Tap(Tab.buyEnergyPopup.paymentButton!.AdsButton!);
        Game.Host.StepUntil(() => rooms() > 0, "the run paid for by the video", 900);

        Assert.Equal(3, GameDataContainer.Global.Energy.Cur.Value);
        Assert.False(Tab.buyEnergyPopup.IsVisible);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
    }

    [Fact]
    public void Closing_the_energy_offer_starts_nothing()
    {
        GameDataContainer.Global.Energy.Cur.Value = 0;
        Tap(Tab.playButton!);
        Settle();

        Tap(Tab.buyEnergyPopup!.closeButton!);
        Settle();

        Assert.False(Tab.buyEnergyPopup.IsVisible);
        Assert.True(MainSceneHost.IsShown<LobbyWindow>());
        Assert.False(MainSceneHost.IsShown<BattleUIWindow>());
    }

    [Fact]
    public void The_score_reads_the_best_chapter_and_step()
    {
        var score = GameDataContainer.Global.Score;
        // Both values are shown as stored: step 12 reads 12, with no one added. The texts are read
        // with no frame stepped in between, so the view has to follow the change at once.
        score.Chapter.Value = global::Data.Global.Chapter.ChapterType.Chapter3;
        score.Map.Value = 12;

        Assert.Equal("Chapter 3", Tab.scoreView!.chapterText!.Text);
        Assert.Equal("Step 12", Tab.scoreView.mapText!.Text);
    }

    [Fact]
    public void The_hero_preview_wears_the_current_school_and_a_tap_opens_the_talents()
    {
        GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value = MagicType.Water;
        var preview = Tab.playerPreview!;

        Assert.Equal("Water mage", preview.text!.Text);
        Assert.True(preview.water!.ActiveSelf);
        // The three school figures share the preview, so the two others must be off as well as
        // water being on.
        Assert.False(preview.fire!.ActiveSelf);
        Assert.False(preview.earth!.ActiveSelf);

        Tap(preview.button!);
        Settle();
        Assert.Equal(LobbyWindowTabType.Talents, CurrentTab);
    }

    [Fact]
    public void The_sound_switch_and_the_settings_switches_follow_their_stored_settings_both_ways()
    {
        var settings = GameDataContainer.Settings;
        // The tap has to turn sound off, so the test relies on the switch starting on. Both
        // directions are checked without stepping the game.
        Tap(Tab.soundToggle!);
        Assert.False(settings.AllSounds.Value);
        settings.AllSounds.Value = true;
        Assert.True(Tab.soundToggle!.Value);

        Tap(Tab.GetComponentsInChildrenOf<Glimmora.Platform.UI.Button>(b => b.Name == "settingsButton"));
        Settle();
        var popup = Tab.GetComponentsInChildrenOf<SettingsDialogView>();
        Assert.True(popup.IsVisible);
        Tap(popup.musicToggle!);
        Assert.False(settings.Music.Value);
        // Set from the data side, whereas music was switched by a tap, so the two switches cover
        // one direction each.
        settings.VFX.Value = false;
        Assert.False(popup.vfxToggle!.IsOn);
    }

    [Fact]
    public void The_offers_button_opens_the_offers_while_one_is_left_and_says_so_when_none_is()
    {
        Tap(Tab.dailyOffersDialogButton!);
        Settle();
        Assert.True(Tab.dailyOffersDialogView!.IsVisible);
        Tap(Tab.dailyOffersDialogView.closeButton!);
        Settle();

        // Moving every offer's next day three hours past the game's present time leaves none
        // available, without watching a video for each.
        foreach (var offer in GameDataContainer.Global.DailyOffers.Offers)
            offer.NextAvailableDay.Value = Nubrick.NBTime.TimeManager.I.NowTime + TimeSpan.FromHours(3);
        Tap(Tab.dailyOffersDialogButton!);
        Settle();

        Assert.False(Tab.dailyOffersDialogView.IsVisible);
        // The list holds every toast since launch, so this also proves that the first tap, with an
        // offer left, raised none.
        Assert.Equal([BattleTabScreen.NoOffersMessage], Toasts);
    }
}
