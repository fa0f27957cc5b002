using Glimmora.Tests.Support;
using Xunit.Abstractions;

namespace Glimmora.Tests.Balance;

/// <summary>
/// Chapter 1 played by the bot from the lobby over many seeds, for tuning: each seed's outcome, game time and what
/// happened room by room go to the test output and to "sweep.txt" in the report folder. Skipped unless asked for.
/// </summary>
public sealed class ChapterOneSweep(ITestOutputHelper output)
{
    private const int MaxFrames = 60 * 60 * 40;

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 12)];

    [SweepTheory]
    [MemberData(nameof(Seeds))]
    public void Sweep(int seed)
    {
        var folder = Environment.GetEnvironmentVariable(SweepTheoryAttribute.Variable)!;
        Directory.CreateDirectory(folder);
        using var game = MainSceneHost.AfterTutorial(seed);
        game.DismissLobbyPopups();
        game.StartRun();
        // "GLIMMORA_SWEEP_REACTION" plays a slower, more careless player: frames before the bot notices a thing.
        var reaction = int.TryParse(Environment.GetEnvironmentVariable("GLIMMORA_SWEEP_REACTION"), out var frames) ? frames : PlayerBot.DefaultReactionFrames;
        var bot = new PlayerBot(game, reaction) { Trace = line => File.AppendAllText(Path.Combine(folder, $"trace{seed}.txt"), line + "\n") };
        var won = bot.PlayRun(MaxFrames);
        var lines = new List<string> { $"seed {seed}: {(won ? "WON" : "lost in " + bot.DiedIn)} after {bot.Frames / 60} s of game" };
        lines.AddRange(bot.Rooms.Select(static r => "  " + r));
        if (!won)
            lines.Add("  at the end:" + PlayerBot.Describe());
        var text = string.Join('\n', lines);
        output.WriteLine(text);
        File.AppendAllText(Path.Combine(folder, "sweep.txt"), text + "\n");
    }
}
