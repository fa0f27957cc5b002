/*
 * Covers buying a talent upgrade and looking through the schools of magic. A purchase takes the
 * gold and raises the level and the upgrade count at the tap; only then does the reveal play, so
 * it can be cut short by a relaunch or a tab change without touching what was bought. The tests
 * therefore read the stored data straight after the tap, and step frames only to follow the
 * reveal. The school tests move the scroll list on by one cell, from Fire to Water, and read the
 * buttons, markers and news counters.
 */
using Data;
using Data.Global.MagicTalents;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Tests.Services;
using Nubrick.Input;
using SchoolMagic;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The talents tab: prices, the upgrade stored as soon as it is paid, its reveal, the school list and the descriptions.</summary>
public sealed class TalentsTabTests : LobbyScenario
{
    /// <summary>
    /// Looked up at each use, as is the school data below, so the checks after a relaunch read the
    /// current objects.
    /// </summary>
    private static TalentsTabScreen Tab => Screen<TalentsTabScreen>();

    private static MagicTalentsData Fire => GameDataContainer.Global.MagicTalents.Datas[MagicType.Fire];

    /// <summary>
    /// The count of upgrades already bought picks the price: 0 costs 300 and 1 costs 400. Count 80
    /// still has a price, the last one; at 81 the price is 0 and the button is hidden, not offered
    /// for free.
    /// </summary>
    [Theory]
    [InlineData(0, 300, true)]
    [InlineData(1, 400, true)]
    [InlineData(80, 1800000, true)]
    [InlineData(81, 0, false)]
    public void The_upgrade_costs_the_price_of_the_schools_upgrade_count_and_goes_after_the_last(int bought, int price, bool offered)
    {
        // Set before the tab opens, so the price is right from the first showing.
        Fire.UpgradeCount.Value = bought;

        OpenTab(LobbyWindowTabType.Talents);

        Assert.Equal(price, Tab.Price.Value);
        Assert.Equal(offered, Tab.upgradeButton!.IsVisible);
        if (offered)
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Tab.upgradeButton.goldText!.Text);
    }

    [Fact]
    public void The_upgrade_buttons_caption_coin_and_price_stand_side_by_side_without_overlapping()
    {
        OpenTab(LobbyWindowTabType.Talents);

        var button = Tab.upgradeButton!.goldButton!.Transform;
        // The names are listed from left to right, because the loop compares each part with the
        // one before it. Edges may touch but not cross.
        var parts = new[] { "Label", "Currency", "Price" }
            .Select(name => button.Find(name)!.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.CanvasRect).ToArray();

        Assert.Equal("Upgrade", button.Find("Label")!.Object.GetComponent<Glimmora.Platform.UI.Label>()!.Text);
        for (var i = 1; i < parts.Length; i++)
            Assert.True(parts[i - 1].Max.X <= parts[i].Min.X, $"part {i} starts at {parts[i].Min.X}, before the one left of it ends at {parts[i - 1].Max.X}");
    }

    [Fact]
    public void A_paid_upgrade_is_stored_before_its_reveal_so_quitting_halfway_keeps_it_and_nothing_is_paid_twice()
    {
        GameDataContainer.Global.Soft.Value = 350;
        OpenTab(LobbyWindowTabType.Talents);
        // The head of the queue is the talent the next upgrade raises. It is read before the tap,
        // as the purchase may move the queue on.
        var talent = GameDataContainer.Global.MagicTalents.TalentsQueue[0];
        var level = Fire.TalentLevels[talent].Value;

        Tap(Tab.upgradeButton!.GoldButton!);
        Assert.True(Tab.IsRevealing);
        // 350 less the first price of 300 leaves 50, although the reveal has only begun.
        Assert.Equal(50, GameDataContainer.Global.Soft.Value);
        Assert.Equal(level + 1, Fire.TalentLevels[talent].Value);
        Assert.Equal(1, Fire.UpgradeCount.Value);

        Relaunch();

        Assert.Equal(50, GameDataContainer.Global.Soft.Value);
        Assert.Equal(level + 1, Fire.TalentLevels[talent].Value);
        Assert.Equal(1, Fire.UpgradeCount.Value);
        // Quitting during the reveal must not leave the player with input switched off.
        Assert.True(UIInput.I!.IsEnabled);
    }

    [Fact]
    public void The_reveal_punches_ten_other_cells_one_after_another_then_the_dialog_shows_the_upgrade_and_reports_it()
    {
        GameDataContainer.Global.Soft.Value = 300;
        OpenTab(LobbyWindowTabType.Talents);
        // Recording starts once the tab is open, so the list holds only what the purchase and the
        // reveal send.
        var analytics = new AnalyticsRecorder(Game.Analytics);
        var talent = GameDataContainer.Global.MagicTalents.TalentsQueue[0];
        var target = Tab.talentViews.Single(view => view.Source == talent);
        var punched = new List<TalentView>();

        Tap(Tab.upgradeButton!.GoldButton!);
        Game.Host.StepUntil(() =>
        {
            // A cell being punched is known by a scale other than one. It is noted only when it
            // moves alone and differs from the last one noted, so a punch lasting several frames
            // counts once.
            var moving = Tab.talentViews.Where(view => view.Transform.LocalScale != System.Numerics.Vector3.One).ToList();
            if (moving.Count == 1 && (punched.Count == 0 || punched[^1] != moving[0]))
                punched.Add(moving[0]);
            return Tab.talentUpDialog!.IsVisible;
        }, "the upgrade dialog", 600);

        Assert.Equal(Tab.sequenceCount, punched.Count);
        // The chosen talent must stay out of the punches, or the reveal would give it away before
        // the dialog.
        Assert.DoesNotContain(target, punched);
        Assert.Equal(talent, Tab.talentUpDialog!.mainTalentView!.Source);
        Game.Host.StepUntil(() => !Tab.IsRevealing, "the end of the reveal", 900);
        // The text ends with the level, so its last character is 1 after the first upgrade.
        Assert.Equal("1", Tab.talentUpDialog.mainTalentView.text!.Text[^1..]);
        Settle();
        Assert.True(Tab.talentUpDialog.tapText!.IsVisible);
        Assert.Equal(1f, Tab.talentUpDialog.tapText.CG.Alpha);
        // One upgrade is now bought, so the next price is shown.
        Assert.Equal(400, Tab.Price.Value);
        // Other events are filtered out; of the two kept, the spending of 300 must come before the
        // talent gained.
        var reports = analytics.All.Where(e => e.StartsWith("soft_currency", StringComparison.Ordinal) || e.StartsWith("talents_get", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, reports.Count);
        Assert.StartsWith("soft_currency", reports[0]);
        Assert.Contains("-300", reports[0]);
        Assert.StartsWith("talents_get", reports[1]);

        Tap(Tab.talentUpDialog);
        Settle();
        Assert.False(Tab.talentUpDialog.IsVisible);
    }

    [Fact]
    public void A_tap_on_a_tab_during_the_reveal_ends_it_at_once_and_opens_that_tab_with_the_upgrade_kept_and_reported_once()
    {
        GameDataContainer.Global.Soft.Value = 300;
        OpenTab(LobbyWindowTabType.Talents);
        var analytics = new AnalyticsRecorder(Game.Analytics);
        var talent = GameDataContainer.Global.MagicTalents.TalentsQueue[0];
        var level = Fire.TalentLevels[talent].Value;
        Tap(Tab.upgradeButton!.GoldButton!);
        Game.Host.StepSeconds(0.5f);
        Assert.True(Tab.IsRevealing);

        // No Settle follows, so the reveal must end and the tab change within the tap itself.
        Tap(Tabs.GetTab(LobbyWindowTabType.Battle)!);

        Assert.False(Tab.IsRevealing);
        Assert.False(Tab.talentUpDialog!.IsVisible);
        Assert.Equal(LobbyWindowTabType.Battle, CurrentTab);
        Assert.Equal(level + 1, Fire.TalentLevels[talent].Value);
        // The report must be sent even though the dialog never showed, and not a second time by
        // the reveal that was cut off.
        Assert.Single(analytics.All, static e => e.StartsWith("talents_get", StringComparison.Ordinal));
    }

    [Fact]
    public void Short_of_gold_the_upgrade_says_so_opens_the_bank_and_takes_nothing()
    {
        // One coin below the first price, the closest case that must be refused.
        GameDataContainer.Global.Soft.Value = 299;
        OpenTab(LobbyWindowTabType.Talents);

        Tap(Tab.upgradeButton!.GoldButton!);
        Settle();

        Assert.Equal([TalentsTabScreen.NotEnoughGoldMessage], Toasts);
        Assert.Equal(LobbyWindowTabType.Bank, CurrentTab);
        Assert.Equal(299, GameDataContainer.Global.Soft.Value);
        Assert.Equal(0, Fire.UpgradeCount.Value);
    }

    [Fact]
    public void A_school_not_found_yet_shows_its_levels_without_buttons_and_viewing_it_clears_its_news()
    {
        var water = GameDataContainer.Global.MagicTalents.Datas[MagicType.Water];
        // News in one school raises the count on the Talents tab to 1; viewing that school brings
        // it back to 0.
        water.IsDirty.Value = true;
        Assert.Equal(1, GameDataContainer.Global.UI.LobbyWindowTabs.NotificationsCount[LobbyWindowTabType.Talents].Value);
        OpenTab(LobbyWindowTabType.Talents);

        Tab.magicScrollView!.SelectNextCell();
        Settle();

        Assert.Equal(MagicType.Water, Tab.SelectedMagic.Value);
        Assert.False(water.IsDirty.Value);
        Assert.Equal(0, GameDataContainer.Global.UI.LobbyWindowTabs.NotificationsCount[LobbyWindowTabType.Talents].Value);
        Assert.False(Tab.buttonsView!.IsVisible);
        Assert.True(Tab.findTextView!.IsVisible);
    }

    [Fact]
    public void An_open_school_other_than_the_heros_can_be_selected_and_the_marker_moves_to_it()
    {
        // Water is not open at the start, so it must be opened before it can be chosen.
        GameDataContainer.Global.MagicTalents.Datas[MagicType.Water].IsOpen.Value = true;
        OpenTab(LobbyWindowTabType.Talents);
        // The list starts on the school already in use, so there is nothing to select.
        Assert.False(Tab.selectButton!.Interactable);

        Tab.magicScrollView!.SelectNextCell();
        Settle();
        Assert.True(Tab.selectButton.Interactable);
        Tap(Tab.selectButton);
        Settle();

        Assert.Equal(MagicType.Water, GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value);
        Assert.False(Tab.selectButton.Interactable);
        var cells = Tab.magicScrollView.Object.GetComponentsInChildren<SchoolMagicScrollViewCell>();
        // Cells count from 0 and the schools from 1, hence the added one. A marker left on the old
        // school would add a second entry.
        Assert.Equal([MagicType.Water], cells.Where(cell => cell.selectedMarker!.IsVisible).Select(cell => (MagicType)(cell.Index + 1)));
    }

    [Fact]
    public void A_tap_on_a_talent_punches_it_and_shows_its_description_only_once_it_is_learned()
    {
        OpenTab(LobbyWindowTabType.Talents);
        var cell = Tab.talentViews[0];

        Tap(cell);
        Assert.False(Tab.talentDescriptionBubble!.IsVisible);

        // The tap at level 0 opened nothing; with the level raised, the same tap must bring up the
        // bubble.
        Fire.TalentLevels[cell.Source].Value = 2;
        Tap(cell);
        Settle();
        Assert.True(Tab.talentDescriptionBubble.IsVisible);
        Assert.Equal(cell.DescriptionString, Tab.talentDescriptionBubble.descriptionText!.Text);
    }
}
