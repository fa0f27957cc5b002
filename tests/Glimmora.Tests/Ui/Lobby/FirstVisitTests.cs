/*
 * Checks which dialog the battle tab opens by itself after a launch: the question about resuming a
 * saved run, or the daily offers. The nested Launch derives from LobbyScenario, which plays a
 * first launch until the tutorial run is saved and then starts the second one under test. Pop-ups
 * are not dismissed, and Launch exposes the protected helpers that the tests need.
 */
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Tests.Support;
using SaveLoad;
using UI.Battle;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>What the battle tab opens by itself: the resume question once per launch first, the daily offers once per launch.</summary>
public sealed class FirstVisitTests
{
    private static BattleTabScreen Tab => MainSceneHost.Window<UI.Lobby.LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();

    [Fact]
    public void A_valid_save_is_offered_on_the_first_visit_and_the_daily_offers_wait_for_the_next_visit_then_open_once()
    {
        using var lobby = new Launch(loseRun: false);
        lobby.Host.StepSeconds(1f);
        Assert.True(Tab.recoverSessionDialog!.IsVisible);
        Assert.False(Tab.dailyOffersDialogView!.IsVisible);
        Assert.True(SaveLoadManager.AttemptToLoad);
        // The question was already asked in this launch, so a second attempt reports false even
        // though the save is still there.
        Assert.False(Tab.AttemptShowRecoverSession());

        // The offers open on a visit to the tab, not when the question closes, so the test leaves
        // for the bank and comes back.
        lobby.Press(Tab.recoverSessionDialog.rejectButton!);
        lobby.Visit(LobbyWindowTabType.Bank);
        lobby.Visit(LobbyWindowTabType.Battle);
        Assert.True(Tab.dailyOffersDialogView.IsVisible);
        Assert.False(Tab.recoverSessionDialog.IsVisible);

        lobby.Press(Tab.dailyOffersDialogView.closeButton!);
        lobby.Visit(LobbyWindowTabType.Bank);
        lobby.Visit(LobbyWindowTabType.Battle);
        Assert.False(Tab.dailyOffersDialogView.IsVisible);
        Assert.False(Tab.recoverSessionDialog.IsVisible);
    }

    [Fact]
    public void A_lost_run_is_never_offered_and_the_daily_offers_open_on_the_first_visit()
    {
        using var lobby = new Launch(loseRun: true);
        lobby.Host.StepSeconds(1f);

        // The file is still present, so it is the lost state of the run, not a missing save, that
        // holds the question back.
        Assert.True(SaveLoadManager.HasSave);
        Assert.False(Tab.recoverSessionDialog!.IsVisible);
        Assert.True(Tab.dailyOffersDialogView!.IsVisible);
    }

    [Fact]
    public void Accepting_the_resume_question_resumes_the_run_without_spending_energy()
    {
        using var lobby = new Launch(loseRun: false);
        // Nine would cover the five a normal start costs, so a charge would show as 4.
        GameDataContainer.Global.Energy.Cur.Value = 9;
        var rooms = lobby.Rooms();

        lobby.Press(Tab.recoverSessionDialog!.acceptButton!);
        lobby.Host.StepUntil(() => rooms() > 0, "the resumed room", 900);

        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.Equal(9, GameDataContainer.Global.Energy.Cur.Value);
    }

    private sealed class Launch(bool loseRun) : LobbyScenario(
        beforeLaunch: first =>
        {
            /// <summary>
            /// Quitting earlier would leave no save for the second launch to offer.
            /// </summary>
            first.Host.StepUntil(() => File.Exists(Path.Combine(first.DataFolder, SaveLoadManager.FileName)), "the tutorial run's save", 1200);
            if (!loseRun)
                return;
            /// <summary>
            /// The run is marked lost first and saved again after, so that the file carries the
            /// mark. The file already exists by then and its presence can't signal the new write,
            /// so a second of play follows before the quit.
            /// </summary>
            GameDataContainer.Chapter.CurrentChapterData!.IsLoose = true;
            SaveLoadManager.SaveCurrentState();
            first.Host.StepSeconds(1f);
        },
        dismissPopups: false)
    {
        public Glimmora.Platform.Hosting.GameHost Host => Game.Host;

        public void Visit(LobbyWindowTabType tab)
        {
            OpenTab(tab);
            Settle();
        }

        public void Press(Glimmora.Platform.Objects.Component widget)
        {
            // Gives a dialog time to come up before it is tapped. The resume test presses right
            // after the launch and relies on this wait.
            Game.Host.StepSeconds(1f);
            Tap(widget);
            Settle();
        }

        public Func<int> Rooms() => CountRooms();
    }
}
