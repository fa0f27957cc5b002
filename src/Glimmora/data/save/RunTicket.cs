using Data;
using Data.Stage;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;
using Nubrick.Helpers;
using Services.Analytics;

namespace SaveLoad;

/// <summary>
/// The store's word on the run in progress, so that what a run costs and what it pays cannot be parted from it by
/// a kill: the run's energy is taken in the store write that opens the ticket, its loot granted in the store write
/// that closes it, and either write is handed over before the run save that follows it. A run save is offered only
/// while its ticket is open; a ticket left open by a run whose save never reached the disk gives its energy back at
/// the next launch, and one left open by a run saved as lost (the game ended between the hero's death and the run's
/// end, while the revival was offered, say) books that loss at the next launch as giving up the revival and going
/// home would have: the run's gold granted, its level report sent and the game counted.
/// </summary>
public static class RunTicket
{
    public const string OpenKey = "Run_Open";
    public const string CostKey = "Run_OpenCost";
    public const string LastKey = "Run_LastId";

    private static PreferenceStore Store => PersistentData.Preferences;

    /// <summary>The number of the run paid for and not yet ended; 0 when none.</summary>
    public static int Open => Store.GetInt(OpenKey);

    /// <summary>Takes <paramref name="energyCost"/> (when there is as much) and numbers <paramref name="plan"/> as the open run.</summary>
    public static void Issue(ChapterData plan, int energyCost)
    {
        var paid = energyCost > 0 && GameDataContainer.Global.Energy.Sub(energyCost) ? energyCost : 0;
        var id = Math.Max(Store.GetInt(LastKey), 0) % int.MaxValue + 1;
        Store.SetInt(LastKey, id);
        Store.SetInt(OpenKey, id);
        Store.SetInt(CostKey, paid);
        plan.RunId = id;
        Store.HandOver();
    }

    // The ticket closes: the run's save is no longer offered. Handed over before the run save that follows it, so the
    // store's write reaches the disk first.
    private static void Close()
    {
        Store.SetInt(OpenKey, 0);
        Store.SetInt(CostKey, 0);
        Store.HandOver();
    }

    /// <summary>
    /// The run has ended and is counted as a game played, in the store write that closes its ticket, so a kill
    /// before its return to the lobby neither loses the count nor leaves the run to be counted again.
    /// </summary>
    public static void End()
    {
        GameDataContainer.Global.GameCount.Value += 1;
        Close();
    }

    /// <summary>The run that could not start: its energy comes back and its ticket closes.</summary>
    public static void Refund()
    {
        var cost = Store.GetInt(CostKey);
        Close();
        if (cost > 0)
            GameDataContainer.Global.Energy.Return(cost);
    }

    /// <summary>Why <paramref name="plan"/> is not the open run; null when it is (or was saved before runs were numbered).</summary>
    public static string? Problem(ChapterData plan) => plan.RunId == 0 || plan.RunId == Open ? null : "the run was finished";

    /// <summary>
    /// At launch: an open ticket whose run is not the saved one was paid for a run that never started; one whose run
    /// was saved as lost never reached its end, whose loot goes to the store in the write that closes the ticket.
    /// </summary>
    public static void Settle(GameStateData? saved)
    {
        var open = Open;
        if (open == 0)
            return;
        if (saved?.ChapterData is not { } plan || plan.RunId != open)
        {
            Log.Warning($"The run paid for last time never reached its save; its {Store.GetInt(CostKey)} energy is given back.");
            Refund();
        }
        else if (plan is { IsBattle: true, IsLoose: true })
            BookLoss(saved, plan);
    }

    // The lost run's end as the player's own loss has it: the best kept, the gold granted, the level report sent
    // and the game counted, all in the write that closes the ticket, so no later launch books it again.
    private static void BookLoss(GameStateData saved, ChapterData plan)
    {
        if (GameStateValidator.DamageProblem(saved) is { } damage)
        {
            Log.Warning($"The run lost before its end was booked holds what no run can ({damage}); it ends with nothing granted.");
            Close();
            return;
        }
        Log.Info($"The run lost before its end was booked ends now; its {saved.Soft} gold is granted.");
        var global = GameDataContainer.Global;
        var (chapter, map) = (plan.CurrentChapterType, plan.CurrentMapNumber);
        // The run raised the stored best as it went: whether it set a new one is told from the best it began with.
        var isBest = global.Score.IsBest(plan);
        if (global.Score.IsBest(chapter, map))
            global.Score.SetScore(chapter, map);
        global.Soft.Value = Amounts.Add(global.Soft.Value, saved.Soft);
        AnalyticsManager.LevelFinishAnalytics.Report(LevelFinishAnalyticsData.Of(plan, saved.Level, saved.Soft,
            saved.PlayerStateData.Magic, isBest, LevelFinishAnalyticsResult.Lose));
        End();
    }
}
