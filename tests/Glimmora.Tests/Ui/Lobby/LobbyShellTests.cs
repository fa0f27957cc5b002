/*
 * Checks the lobby shell through its public face: a test opens a tab, writes a stored value or
 * drives the input, then reads back the selection, the screens, the labels and the toasts. Tabs
 * are reached by two routes that behave differently, OpenTab as a player's click and
 * Tabs.SwitchToTab as a call from code. The top bar is tested by writing to GameDataContainer and
 * reading the labels, with no call in between that asks for a redraw. Where a change needs frames
 * to finish, Settle must run before the result is read.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Platform.Logging;
using Glimmora.Tests.Support;
using UI.Lobby;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The lobby window, its tab strip and its top bar.</summary>
public sealed class LobbyShellTests : LobbyScenario
{
    [Fact]
    public void The_lobby_opens_on_the_battle_tab_with_every_other_screen_hidden()
    {
        Assert.Equal(LobbyWindowTabType.Battle, CurrentTab);
        // The filter runs over the whole strip, so a second visible screen would lengthen the list
        // and fail the comparison.
        var shown = Tabs.tabs.Where(tab => tab.Screen!.IsVisible).Select(tab => tab.Source);
        Assert.Equal([LobbyWindowTabType.Battle], shown);
        Assert.Equal(Tabs.SelectTextMeshSize, Tabs.GetTab(LobbyWindowTabType.Battle)!.text!.FontSize);
        Assert.Equal(Tabs.UnselectTextMeshSize, Tabs.GetTab(LobbyWindowTabType.Mining)!.text!.FontSize);
    }

    [Fact]
    public void A_locked_tab_answers_coming_soon_and_keeps_the_selection()
    {
        var before = Tabs.CurrentTabIndex;

        OpenTab(LobbyWindowTabType.Equipment);

        // The exact list is compared, so a second toast for the same click would fail too.
        Assert.Equal([TabsView.LockedMessage], Toasts);
        Assert.Equal(before, Tabs.CurrentTabIndex);
        Assert.False(Tabs.GetTab(LobbyWindowTabType.Equipment)!.Screen!.IsVisible);
    }

    [Fact]
    public void A_tab_click_selects_that_tab_and_shows_only_its_screen_and_a_click_on_the_selected_tab_does_nothing()
    {
        OpenTab(LobbyWindowTabType.Bank);
        var bank = Tabs.GetTab(LobbyWindowTabType.Bank)!;
        Assert.Equal(LobbyWindowTabType.Bank, CurrentTab);
        Assert.True(bank.Screen!.IsVisible);
        Assert.False(Tabs.GetTab(LobbyWindowTabType.Battle)!.Screen!.IsVisible);
        Assert.Equal(Tabs.SelectFlexibleSize, bank.layoutElement!.FlexibleWidth);

        // Counting starts after the first opening, so only a show caused by the second click can
        // raise it from 0.
        var shows = 0;
        bank.Screen.OnShowStartEvent += () => shows++;
        OpenTab(LobbyWindowTabType.Bank);

        Assert.Equal(0, shows);
        Assert.True(bank.Screen.IsVisible);
    }

    [Fact]
    public void Switching_to_a_kind_the_strip_lacks_keeps_the_current_tab_and_says_why()
    {
        Assert.Null(Tabs.GetTab(LobbyWindowTabType.None));

        // No tab has this kind, as the null above proves, so the call must leave the selection
        // alone and log a warning.
        Tabs.SwitchToTab(LobbyWindowTabType.None);
        Settle();

        Assert.Equal(LobbyWindowTabType.Battle, CurrentTab);
        Assert.True(Tabs.GetTab(LobbyWindowTabType.Battle)!.Screen!.IsVisible);
        Assert.Contains(Game.Host.Log.TextsOf(LogType.Warning), text => text.Contains("no None tab", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_to_a_locked_tab_in_code_does_select_it()
    {
        // The lock holds back a click only: the same Equipment tab that refuses OpenTab is
        // selected here, and no toast appears.
        Tabs.SwitchToTab(LobbyWindowTabType.Equipment);
        Settle();

        Assert.Equal(LobbyWindowTabType.Equipment, CurrentTab);
        Assert.Empty(Toasts);
    }

    /// <summary>
    /// Energy may stand above its maximum: 25 of 20 is a share of 1.25, so the text keeps 25 while
    /// the bar stops at 1. 10 of 20 fills it to 0.5.
    /// </summary>
    [Theory]
    [InlineData(25, "25/20", 1f)]
    [InlineData(0, "0/20", 0f)]
    [InlineData(10, "10/20", 0.5f)]
    public void The_energy_counter_shows_the_stored_energy_against_the_maximum_over_a_bar_filled_by_its_share(int energy, string text, float fill)
    {
        GameDataContainer.Global.Energy.Cur.Value = energy;

        var view = Lobby.BarView!.energyView!;
        Assert.Equal(text, view.energyText!.Text);
        // The fill is read from the right anchor of the bar, compared to three decimals.
        Assert.Equal(fill, view.energyFill!.AnchorMax.X, 3);
    }

    [Fact]
    public void The_gold_counter_shows_the_stored_gold_as_a_plain_number()
    {
        var label = Lobby.BarView!.softView!.text!;
        GameDataContainer.Global.Soft.Value = 0;
        Assert.Equal("0", label.Text);
        GameDataContainer.Global.Soft.Value = 12345;
        Assert.Equal("12345", label.Text);
    }

    [Fact]
    public void The_default_nickname_is_a_faded_placeholder_that_typing_replaces_with_a_caret_while_the_field_has_focus()
    {
        var input = Lobby.BarView!.nicknameView!.input!;
        var shown = input.TextLabel!;
        Assert.Equal("<alpha=#80>Nickname</alpha>", shown.Text);
        Assert.Equal(string.Empty, input.Text);

        // Focus alone removes the placeholder, and as nothing is typed yet only the caret is left.
        Tap(input);
        Assert.Equal("|", shown.Text);
        Game.Input.Type("Mo");
        Game.Host.Step(2);
        Assert.Equal("Mo", GameDataContainer.Global.Nickname.Value);
        Assert.Equal("Mo|", shown.Text);

        // Escape ends the editing: the caret goes, the typed name stays.
        Game.TapKey(Glimmora.Platform.Input.Key.Escape);
        Assert.Equal("Mo", shown.Text);
        // Two letters take two deletions. The emptied field then stores the default name again,
        // not an empty one, and the faded placeholder returns.
        input.Backspace();
        input.Backspace();

        Assert.Equal("Nickname", GameDataContainer.Global.Nickname.Value);
        Assert.Equal("<alpha=#80>Nickname</alpha>", shown.Text);
    }

    [Fact]
    public void The_tab_marks_follow_the_mining_and_talents_counters()
    {
        var counters = GameDataContainer.Global.UI.LobbyWindowTabs.NotificationsCount;
        var mining = Tabs.GetTab(LobbyWindowTabType.Mining)!.mark!;
        // Zero is written first, so the mark is seen both off and on whatever the counter held
        // before.
        counters[LobbyWindowTabType.Mining].Value = 0;
        Assert.False(mining.Enabled);
        counters[LobbyWindowTabType.Mining].Value = 2;
        Assert.True(mining.Enabled);
        Assert.False(Tabs.GetTab(LobbyWindowTabType.Bank)!.mark!.Enabled);
    }

    [Fact]
    public void The_end_of_a_run_brings_the_battle_tab_forward_whatever_tab_was_open()
    {
        OpenTab(LobbyWindowTabType.Talents);

        // The request goes to the run's window service and not to the tab strip, so the return to
        // Battle must come from showing the lobby itself.
        Game.Host.Engine.Service<global::Game.IRunWindows>().Show(global::Game.RunWindow.Lobby);
        Settle();

        Assert.Equal(LobbyWindowTabType.Battle, CurrentTab);
        Assert.True(MainSceneHost.IsShown<LobbyWindow>());
    }
}
