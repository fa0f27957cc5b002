using Data;
using Data.Global.Chapter;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using UI.Dialogs;
using UI.Lobby;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// A new player's first session, played by the bot from a fresh save: the tutorial with its guide, then on through
/// every room and boss of chapter 1 with the stick alone, the dialogs answered by taps, until "Chapter complete!";
/// the home button leads to the lobby, the gold, the chapter progress and the opened next chapter outlast a relaunch,
/// and Play starts a run of that next chapter.
/// </summary>
[RunsLong(rank: 0)]
public sealed class FirstChapterPlaythroughTests
{
    // A seed the bot wins with a plain hero; the sweep tool in Balance/ shows how others fare.
    private const int Seed = 2;
    private const int MaxFrames = 60 * 60 * 30;

    private static ChapterData ChapterOne => GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter1];

    [Fact]
    public void A_new_player_plays_the_tutorial_on_through_chapter_1_wins_it_and_keeps_what_it_earned()
    {
        var game = new MainSceneHost(seed: Seed);
        try
        {
            var startGold = GameDataContainer.Global.Soft.Value;
            var bot = new PlayerBot(game);
            var won = bot.PlayRun(MaxFrames);
            Assert.True(won, $"lost in {bot.DiedIn}:\n{string.Join('\n', bot.Rooms)}");
            Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);

            var win = MainSceneHost.Window<WinWindow>()!;
            game.Host.StepUntil(() => win.homeButton!.CG.Alpha >= 1f, "the win window's home button", 900);
            var result = win.Object.GetComponentsInChildren<Label>().Single(static t => t.Text == "Chapter complete!");
            Assert.True(result.Object.ActiveInHierarchy, "the result is shown");
            var runGold = GameDataContainer.Stage.Soft.Value;
            Assert.True(runGold > 0, "the run gathered gold");
            Assert.Equal(startGold + runGold, GameDataContainer.Global.Soft.Value);
            var progress = ChapterOne.Progress.Value;
            Assert.Equal(GameDataContainer.Stage.StageLevelChapters[ChapterType.Chapter1].Length, progress);

            game.Tap(win.homeButton!);
            game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 600);
            Assert.True(GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter2].IsOpen.Value);

            var kept = GameDataContainer.Global.Soft.Value;
            game = game.Relaunch();
            Assert.True(MainSceneHost.IsShown<LobbyWindow>(), "a second launch opens the lobby");
            Assert.Equal(kept, GameDataContainer.Global.Soft.Value);
            Assert.Equal(progress, ChapterOne.Progress.Value);
            Assert.True(GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter2].IsOpen.Value);

            // Play in the lobby starts the next run in the chapter the win opened.
            game.DismissLobbyPopups();
            game.StartRun();
            Assert.Equal(ChapterType.Chapter2, GameDataContainer.Chapter.CurrentChapterData!.CurrentChapterType);
        }
        finally
        {
            game.Dispose();
        }
    }
}
