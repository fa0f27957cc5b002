using System.Collections.Concurrent;
using System.Globalization;
using Data;
using Data.Global.Chapter;
using Data.Global.UI.LobbyWindowTabs;
using Glimmora.Tests.Support;
using Nubrick.Input;
using UI.Lobby;
using UI.Lobby.Screens.TalentsTab;
using Xunit.Abstractions;

namespace Glimmora.Tests.Balance;

/// <summary>
/// One chapter played by the bot from the lobby over many seeds, for tuning. Set by the environment:
/// "GLIMMORA_SWEEP_CHAPTER" (1-7, default 1), "GLIMMORA_SWEEP_SEEDS" ("1-12" or "1,4,9"), "GLIMMORA_SWEEP_TALENTS"
/// (gold spent in the talents tab before the run), "GLIMMORA_SWEEP_LIVES" (revivals beyond the run's one, to see
/// the whole chapter), "GLIMMORA_SWEEP_REACTION" (frames before the bot notices a thing) and
/// "GLIMMORA_SWEEP_PARALLEL" (seeds played at once). The report folder gets "sweep.txt" (each seed room by room
/// and the rooms' hits and revivals over all seeds), "summary.tsv" (one line per seed) and "rooms.tsv" (one line
/// per room visit). Skipped unless asked for.
/// </summary>
public sealed class ChapterSweep(ITestOutputHelper output)
{
    private const int MaxFrames = 60 * 60 * 45;
    private const string SummaryHeader = "chapter\tseed\twon\tseconds\trooms\tlevel\tlast_room\tlast_attacker";

    [SweepFact]
    public void Sweep()
    {
        var folder = Environment.GetEnvironmentVariable(SweepFactAttribute.Variable)!;
        Directory.CreateDirectory(folder);
        var chapter = (ChapterType)Number("GLIMMORA_SWEEP_CHAPTER", 1);
        var seeds = Seeds(Environment.GetEnvironmentVariable("GLIMMORA_SWEEP_SEEDS") ?? "1-12");
        var results = new ConcurrentDictionary<int, SeedResult>();
        var queue = new ConcurrentQueue<int>(seeds);
        var workers = Enumerable.Range(0, Math.Min(seeds.Count, Number("GLIMMORA_SWEEP_PARALLEL", Math.Clamp(Environment.ProcessorCount / 2, 1, 6))))
            .Select(_ => new Thread(() =>
            {
                while (queue.TryDequeue(out var seed))
                    results[seed] = Play(chapter, seed, folder);
            }, 256 * 1024 * 1024))
            .ToList();
        workers.ForEach(static w => w.Start());
        workers.ForEach(static w => w.Join());

        var ordered = seeds.Select(seed => results[seed]).ToList();
        var text = string.Join('\n', ordered.Select(static r => r.Text)) + "\n" + RoomTable(ordered);
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(folder, "sweep.txt"), text + "\n");
        File.WriteAllLines(Path.Combine(folder, "summary.tsv"), [SummaryHeader, .. ordered.Select(r => r.Summary(chapter))]);
        File.WriteAllLines(Path.Combine(folder, "rooms.tsv"), ["chapter\tseed\troom\thits\thp_lost\trevivals\tseconds", .. ordered.SelectMany(r => r.RoomLines(chapter))]);
    }

    private static SeedResult Play(ChapterType chapter, int seed, string folder)
    {
        using var game = Reached(chapter, seed);
        game.DismissLobbyPopups();
        BuyTalents(game, Number("GLIMMORA_SWEEP_TALENTS", 0));
        var gold = GameDataContainer.Global.Soft.Value;
        game.StartRun();
        var bot = new PlayerBot(game, Number("GLIMMORA_SWEEP_REACTION", PlayerBot.DefaultReactionFrames))
        {
            ExtraLives = Number("GLIMMORA_SWEEP_LIVES", 0),
            Trace = line => File.AppendAllText(Path.Combine(folder, $"trace{seed}.txt"), line + "\n"),
        };
        var won = bot.PlayRun(MaxFrames);
        var level = bot.Rooms.Count > 0 ? bot.Rooms[^1].Level + 1 : 1;
        var lines = new List<string> { $"seed {seed}: {(won ? "WON" : "lost in " + bot.DiedIn)} after {bot.Frames / 60} s of game, level {level}, gold {GameDataContainer.Global.Soft.Value - gold}" };
        lines.AddRange(bot.Rooms.Select(static r => "  " + r));
        if (!won)
            lines.Add("  at the end:" + PlayerBot.Describe());
        return new SeedResult(seed, won, bot.Frames / 60, level, bot.LastHit, [.. bot.Rooms], string.Join('\n', lines));
    }

    // A player who has come this far: the chapters before it open, a best score in it (so the run starts with a
    // choice of ability, as every run after the first chapter's first half does), the chapter chosen.
    private static MainSceneHost Reached(ChapterType chapter, int seed)
    {
        if (chapter == ChapterType.Chapter1)
            return MainSceneHost.AfterTutorial(seed);
        using var first = new MainSceneHost(seed: seed);
        var global = GameDataContainer.Global;
        global.IsTutorCompleted.Value = true;
        for (var open = ChapterType.Chapter1; open <= chapter; open++)
            global.Chapter.Datas[open].IsOpen.Value = true;
        global.Chapter.SelectedChapter.Value = chapter;
        global.Score.SetScore(chapter, 1);
        return first.Relaunch();
    }

    // The gold spent as a player spends it: upgrade after upgrade in the talents tab while it pays for one.
    private static void BuyTalents(MainSceneHost game, int gold)
    {
        if (gold <= 0)
            return;
        GameDataContainer.Global.Soft.Value = gold;
        var lobby = MainSceneHost.Window<LobbyWindow>()!;
        game.Tap(lobby.TabsView!.GetTab(LobbyWindowTabType.Talents)!);
        game.Host.StepSeconds(1f);
        var talents = lobby.GetComponentsInChildrenOf<TalentsTabScreen>();
        while (talents.upgradeButton!.IsVisible && GameDataContainer.Global.Soft.Value >= talents.Price.Value)
        {
            game.Tap(talents.upgradeButton.GoldButton!);
            game.Host.StepUntil(() => UIInput.I!.IsEnabled, "the upgrade's reveal", 900);
            game.Tap(talents.talentUpDialog!);
            game.Host.StepSeconds(1f);
        }
        game.Tap(lobby.TabsView.GetTab(LobbyWindowTabType.Battle)!);
        game.Host.StepSeconds(1f);
    }

    // Per room over every seed: visits, hits and revivals a visit, the worst first.
    private static string RoomTable(List<SeedResult> results)
    {
        var rows = results.SelectMany(static r => r.Rooms).GroupBy(static r => r.Room)
            .Select(static g => (Room: g.Key, Visits: g.Count(), Hits: g.Average(static r => r.Hits), Revivals: g.Average(static r => r.Deaths)))
            .OrderByDescending(static r => r.Hits).ToList();
        var median = rows.Count == 0 ? 0 : rows.Select(static r => r.Hits).Order().ElementAt(rows.Count / 2);
        return $"rooms (median {median:F1} hits a visit):\n" + string.Join('\n', rows.Select(static r =>
            string.Create(CultureInfo.InvariantCulture, $"  {r.Room}: {r.Visits} visits, {r.Hits:F1} hits and {r.Revivals:F2} revivals a visit")));
    }

    private static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>"1-12", "3" or "1,4,9-11".</summary>
    private static List<int> Seeds(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(static part =>
            part.Split('-') is [var from, var to] ? Enumerable.Range(int.Parse(from, CultureInfo.InvariantCulture), int.Parse(to, CultureInfo.InvariantCulture) - int.Parse(from, CultureInfo.InvariantCulture) + 1) : [int.Parse(part, CultureInfo.InvariantCulture)])];

    private sealed record SeedResult(int Seed, bool Won, int Seconds, int Level, (string Room, string Attacker) LastHit, List<RoomRecord> Rooms, string Text)
    {
        public string Summary(ChapterType chapter) =>
            string.Join('\t', (int)chapter, Seed, Won ? 1 : 0, Seconds, Rooms.Count, Level, LastHit.Room, LastHit.Attacker);

        public IEnumerable<string> RoomLines(ChapterType chapter)
        {
            for (var i = 0; i < Rooms.Count; i++)
            {
                var room = Rooms[i];
                var end = i + 1 < Rooms.Count ? Rooms[i + 1].StartFrame : Seconds * 60;
                yield return string.Join('\t', (int)chapter, Seed, room.Room, room.Hits, room.HpLost, room.Deaths, (end - room.StartFrame) / 60);
            }
        }
    }
}
