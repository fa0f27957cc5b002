using Data;
using Data.Global.Chapter;
using Glimmora.Tests.Support;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// "New best!" on the loss flag and in the level report: only a run that got further than the best before it, also
/// when the game was closed on the way (the run resumed, or its loss booked at the next launch).
/// </summary>
public sealed class BestScoreScenarioTests : IDisposable
{
    private MainSceneHost game = MainSceneHost.AfterTutorial();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0, "given up", false)]
    [InlineData(3, 2, "given up", false)]
    [InlineData(1, 2, "given up", true)]
    [InlineData(1, 2, "resumed, given up", true)]
    [InlineData(3, 2, "resumed, given up", false)]
    [InlineData(1, 2, "quit at the offer", true)]
    [InlineData(3, 2, "quit at the offer", false)]
    public void A_lost_run_is_a_new_best_only_past_the_best_it_started_from(int bestMap, int roomsPassed, string end, bool best)
    {
        GameDataContainer.Global.Score.SetScore(ChapterType.Chapter1, bestMap);
        game.StartRun();
        for (var room = 1; room <= roomsPassed; room++)
            game.ClearAndWalkOn();
        var reached = GameDataContainer.Chapter.CurrentChapterData!.CurrentMapNumber;
        if (end.StartsWith("resumed", StringComparison.Ordinal))
        {
            game = game.Relaunch();
            game.ResumeOfferedRun();
        }
        Die();
        if (end == "quit at the offer")
        {
            game = game.Relaunch();
        }
        else
        {
            game.Tap(MainSceneHost.Window<ResurrectionDialogWindow>()!.closeButton!);
            game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window", 300);
            game.Host.StepSeconds(1f);
            var flag = (LooseFlagView)MainSceneHost.Window<LooseWindow>()!.flag!;
            Assert.Equal(best, flag.highScoreText!.Enabled);
        }

        Assert.Contains($"\"is_best\":{(best ? "true" : "false")}", LevelFinishLine());
        Assert.Equal(Math.Max(bestMap, reached), GameDataContainer.Global.Score.Map.Value);
    }

    private void Die()
    {
        var hero = Character.Player.PlayerController.I!.Hero!;
        // A beginner's first killing blow only halves the hit points: the second kills.
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        game.Host.StepUntil(() => MainSceneHost.IsShown<ResurrectionDialogWindow>(), "the revival offer", 300);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
    }

    private string LevelFinishLine()
    {
        game.Analytics.Flush();
        var path = Path.Combine(game.DataFolder, Glimmora.Platform.Services.FileAnalyticsClient.FileName);
        return File.ReadAllLines(path).Last(static l => l.Contains("\"level_finish\"", StringComparison.Ordinal));
    }
}
