/*
 * Checks how the lobby, the in-run display, the ability choices, the pause menu and the rate
 * prompt behave without a running game behind them. The fixture supplies the windows; the
 * constructor adds an abilities manager whose pools stay empty until a test fills them. Tests set
 * the shared game data, show a window, tap it and then look at visibility, energy, music or the
 * pause. The pause lives in the static PauseManager, so Dispose releases it for each window that
 * may hold it.
 */
using Abilities;
using Audio;
using Data;
using Game.Pause;
using Glimmora.Platform.Objects;
using UI.Battle;
using UI.Dialogs;
using Glimmora.Tests.Support;
using UI.Lobby;

namespace Glimmora.Tests.Ui;

public sealed class RunWindowsTests : WindowsFixture
{
    // The ability choices draw their offers from the manager's pools, empty until a test fills one.
    private readonly AbilitiesManager abilities;

    public RunWindowsTests() => abilities = new SceneObject("abilities").AddComponent<AbilitiesManager>();

    [Fact]
    public void Play_puts_the_in_run_display_up_alone_and_takes_no_energy_before_a_run_has_started()
    {
        // Only the windows stand here: the run that play starts has no chapter manager to begin in.
        Host.AllowException("ChapterManager is not in the scene");
        var lobby = Show<LobbyWindow>(isSolo: true);
        GameDataContainer.Global.Energy.Cur.Value = 7;

        Tap(BattleTab(lobby).playButton!);

        // The energy must still be 7 because the run never gets as far as starting here, although
        // the display has already replaced the lobby.
        Assert.Equal(7, GameDataContainer.Global.Energy.Cur.Value);
        Assert.True(Window<BattleUIWindow>().IsVisible);
        Assert.False(lobby.IsVisible);
    }

    [Fact]
    public void Play_with_too_little_energy_takes_none_and_stays_in_the_lobby()
    {
        var lobby = Show<LobbyWindow>(isSolo: true);
        // With 4 energy the tap must open the purchase popup and leave the lobby up.
        GameDataContainer.Global.Energy.Cur.Value = 4;
        var battleTab = BattleTab(lobby);

        Tap(battleTab.playButton!);

        Assert.Equal(4, GameDataContainer.Global.Energy.Cur.Value);
        Assert.True(lobby.IsVisible);
        Assert.True(battleTab.buyEnergyPopup!.IsVisible);
        Assert.False(Window<BattleUIWindow>().IsVisible);
    }

    [Fact]
    public void Each_window_selects_its_music_when_it_starts_showing()
    {
        // The battle display comes first, so the lobby music afterwards proves a change and not a
        // value that was already there.
        Show<BattleUIWindow>(isSolo: true);
        Assert.Equal(AudioBackgroundClipType.Battle, Audio.CurrentBackgroundClipType);

        Show<LobbyWindow>(isSolo: true);
        Assert.Equal(AudioBackgroundClipType.Lobby, Audio.CurrentBackgroundClipType);
    }

    [Fact]
    public void The_in_run_display_writes_the_gold_and_the_level_from_one()
    {
        var stage = GameDataContainer.Stage;
        stage.Soft.Value = 42;
        // The stored level counts from zero: 2 is written as "Lv. 3".
        stage.Level.Value = 2;

        var display = Show<BattleUIWindow>(isSolo: true);

        Assert.Equal("42", display.goldText!.Text);
        Assert.Equal("Lv. 3", display.levelText!.Text);
    }

    [Fact]
    public void The_ability_choice_holds_the_pause_from_its_show_until_a_pick_hides_it()
    {
        // One ability in the pool is enough to fill the first slot, which is the one tapped.
        abilities.SelectDialogAbilityList.Add(new MultishotAbility { type = AbilityType.Multishot });
        var window = Show<SelectAbilityWindow>();
        Assert.True(PauseManager.IsPaused);

        Tap(window.ability0View!.button!);

        Assert.False(window.IsVisible);
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void An_ability_choice_with_nothing_to_offer_closes_and_never_leaves_the_run_paused()
    {
        // The pools are empty, so the window must close by itself and let go of any pause it took.
        var window = Show<SelectStartAbilityWindow>();

        Assert.False(window.IsVisible);
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void The_pause_menu_pauses_and_play_gives_the_pause_back()
    {
        var pause = Show<PauseWindow>();
        Assert.True(PauseManager.IsPaused);

        Tap(pause.playButton!);

        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void The_rate_prompt_records_itself_only_after_it_was_seen()
    {
        var global = GameDataContainer.Global;
        // The flag is checked before the show as well, so the true value at the end must come from
        // this showing.
        Assert.False(global.RateUsIsShowed.Value);

        var rate = Show<RateUsWindow>();
        Assert.True(PauseManager.IsPaused);
        Tap(rate.closeButton!);

        Assert.True(global.RateUsIsShowed.Value);
        Assert.False(PauseManager.IsPaused);
    }

    public override void Dispose()
    {
        // Runs before the base class disposes the host, because the windows are needed as the
        // holders to release. A test that stops halfway would otherwise pass its pause on to the
        // next one.
        PauseManager.Unpause(Window<PauseWindow>());
        PauseManager.Unpause(Window<SelectAbilityWindow>());
        PauseManager.Unpause(Window<SelectStartAbilityWindow>());
        PauseManager.Unpause(Window<RateUsWindow>());
        base.Dispose();
    }

    // The daily offers open by themselves on the battle tab's first show; they are closed first, as a player would.
    private UI.Lobby.Screens.BattleTab.BattleTabScreen BattleTab(LobbyWindow lobby)
    {
        // Needs the lobby to be shown already. The pattern matches only an offers dialog that
        // exists and is visible, so a lobby without one gets no extra tap.
        var tab = lobby.GetComponentsInChildrenOf<UI.Lobby.Screens.BattleTab.BattleTabScreen>();
        if (tab.dailyOffersDialogView is { IsVisible: true } offers)
            Tap(offers.closeButton!);
        return tab;
    }
}
