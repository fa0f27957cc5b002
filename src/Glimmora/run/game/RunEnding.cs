using Abilities;
using AI.Monsters;
using Bosses;
using Character.Player;
using Character.Summons;
using Data;
using Data.Global.Chapter;
using Data.Loot;
using FX;
using Magic;
using Nubrick.Helpers.Extensions;
using SaveLoad;
using Services.Analytics;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Game;

/// <summary>
/// The bookkeeping of a run's end: the end happens once (a second end, say the exit touched again after the
/// win, would grant the loot list twice), the best score, the loot of the run granted at once, the level
/// report, the game counted; then the return to the lobby, which resets the run's managers and counters.
/// </summary>
internal sealed class RunEnding
{
    private bool ended;

    /// <summary>Set once the current run has been won, lost or left.</summary>
    public bool HasEnded => ended;

    /// <summary>
    /// A new or resumed run has not ended. A new best is counted from the best the run began with, which a new run
    /// (or a resumed one that never kept it) takes from the best as it stands now.
    /// </summary>
    public void Restart(Data.Stage.ChapterData plan)
    {
        ended = false;
        plan.BestAtStart ??= GameDataContainer.Global.Score.Best;
    }

    /// <summary>The shared first steps of the three ends; false when the run already ended or none is in progress.</summary>
    public bool Begin(bool isWin, LevelFinishAnalyticsResult result)
    {
        if (ended || RunPlanNavigation.Plan is not { IsBattle: true })
            return false;
        ended = true;
        SaveScore();
        CalculateLoot(isWin);
        // The loot, the game's count and the end of the run's ticket go to the store in the same write: a kill
        // from here on neither loses the loot nor offers the run again to pay it twice. The report still carries
        // the number of the game it ends.
        GameDataContainer.Loot.TakeAll();
        AnalyticsManager.LevelFinishAnalytics.Report(LevelFinishAnalyticsData.Template(result));
        RunTicket.End();
        return true;
    }

    public static void SaveScore()
    {
        var plan = RunPlanNavigation.Plan!;
        var score = GameDataContainer.Global.Score;
        if (score.IsBest(plan.CurrentChapterType, plan.CurrentMapNumber))
            score.SetScore(plan.CurrentChapterType, plan.CurrentMapNumber);
    }

    /// <summary>The run's gold, and after a win the next chapter's unlock when it is still closed.</summary>
    public static void CalculateLoot(bool isWin)
    {
        var loot = GameDataContainer.Loot;
        loot.Add(LootItemData.SoftTemplate(GameDataContainer.Stage.Soft.Value));
        if (isWin && RunPlanNavigation.Plan!.CurrentChapterType.Next(out ChapterType next)
            && GameDataContainer.Global.Chapter.Datas.TryGetValue(next, out var chapter) && !chapter.IsOpen.Value)
            loot.Add(LootItemData.ChapterTemplate(next));
    }

    /// <summary>The return to the lobby: resets every manager and the run's counters, marks the save as over and shows the lobby.</summary>
    public static void ReturnToLobby()
    {
        RunPlanNavigation.Plan!.IsBattle = false;
        CollectorMain.Required.Reset();
        BulletsManager.Required.Clear();
        // Nothing of the fight may follow the player into the lobby: spells and effects end with the bullets.
        MagicUtility.Clear();
        FXManager.I?.ClearAllParticles();
        MonsterManager.Required.ReleaseAll();
        SummonsManager.I?.ReleaseAll();
        RunPorts.Room.Clear();
        AbilitiesManager.Required.ResetPools();
        BossFightController.Required.Reset();
        GameDataContainer.Loot.Clear();
        var stage = GameDataContainer.Stage;
        stage.Level.Value = 0;
        stage.Level01.Value = 0f;
        stage.Soft.Value = 0;
        stage.Exp.Value = 0;
        var hero = PlayerController.Required;
        hero.character?.ResetToDefault();
        hero.DisableCharacter();
        SaveLoadManager.SaveCurrentState();
        RunPorts.Windows.Show(RunWindow.Lobby);
    }
}
