using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glimmora.Floor;

/// <summary>
/// The drawing floor: how fast this machine draws the quads of one of the game's frames with nothing else, beside
/// how fast the game draws its frames, in one run. <c>dotnet run -c Release --project bench/Glimmora.Floor -- [monsters] [frames]</c>
/// (under a display, e.g. xvfb-run) runs the Release game's sample uncapped for that many frames, has it write its
/// last frame's world quads, draws those in a window of the same size as many frames, and prints both frame times
/// (min / median / max) and their ratio. <c>-- --quads DIR [frames]</c> draws a dump alone. <c>-- launch</c> measures the
/// launch floor instead (see <see cref="LaunchFloor"/>).
/// </summary>
public static partial class Program
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmUpFrames = 60;

    public static int Main(string[] args)
    {
        if (args is ["launch"])
            return LaunchFloor.Run();
        // The frame count comes last, after the sample or the dump: "monsters 300", "300", "--quads DIR 300".
        var dump = args.FirstOrDefault() == "--quads";
        var frames = args.Length > (dump ? 2 : 0) && int.TryParse(args[^1], out var n) ? n : 600;
        if (dump && args.Length > 1)
            return DrawFloor(args[1], frames) is null ? 1 : 0;
        var sample = args.Length > 0 && !int.TryParse(args[0], out _) ? args[0] : "monsters";
        var folder = Path.Combine(Path.GetTempPath(), $"glimmora-floor-{Environment.ProcessId}");
        try
        {
            var game = RunGame(sample, frames, folder);
            if (game is null)
                return 1;
            var floor = DrawFloor(folder, frames);
            if (floor is null)
                return 1;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game / floor: {game.Value / floor.Value:0.00} (medians)"));
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // The game's own frame times, as it prints them at quit; null when it could not be run.
    private static double? RunGame(string sample, int frames, string folder)
    {
        var desktop = DesktopProgram();
        if (desktop is null)
        {
            Console.Error.WriteLine("floor: build the game first: dotnet build -c Release src/Glimmora.Desktop");
            return null;
        }
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in (string[])[desktop, "--sample", sample, "--uncapped", "--frame-times", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-quads", folder])
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        game.StandardOutput.ReadToEndAsync();
        var report = game.StandardError.ReadToEnd();
        game.WaitForExit();
        var median = FrameMedian().Match(report);
        var quads = QuadCount().Match(report);
        if (!median.Success || !quads.Success)
        {
            Console.Error.WriteLine("floor: the game gave no frame times:\n" + report);
            return null;
        }
        Console.WriteLine($"game ({sample}, {quads.Groups[1].Value} world quads in its last frame): frame min {median.Groups["min"].Value} ms, median {median.Groups["median"].Value} ms, max {median.Groups["max"].Value} ms");
        return double.Parse(median.Groups["median"].Value, CultureInfo.InvariantCulture);
    }

    private static double? DrawFloor(string folder, int frames)
    {
        if (!File.Exists(Path.Combine(folder, "quads.bin")))
        {
            Console.Error.WriteLine($"floor: no quads in {folder}");
            return null;
        }
        var quads = QuadFrame.Read(folder);
        using var window = new FloorWindow(quads, Width, Height);
        var times = window.Run(frames, WarmUpFrames);
        var median = times[times.Length / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"floor ({quads.Quads} quads): frame min {times[0]:0.00} ms, median {median:0.00} ms, max {times[^1]:0.00} ms"));
        return median;
    }

    private static string? DesktopProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Glimmora.slnx")))
                continue;
            var program = Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", "Glimmora.Desktop", "bin", "Release"), "Glimmora.Desktop.dll", SearchOption.AllDirectories)
                .OrderBy(p => p.Length).FirstOrDefault();
            return program;
        }
        return null;
    }

    [GeneratedRegex(@"frame min (?<min>[0-9.]+) ms, median (?<median>[0-9.]+) ms, max (?<max>[0-9.]+) ms")]
    private static partial Regex FrameMedian();

    [GeneratedRegex(@"world quads of the last frame: (\d+)")]
    private static partial Regex QuadCount();
}
