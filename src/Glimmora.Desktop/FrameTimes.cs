using System.Diagnostics;
using System.Globalization;

namespace Glimmora.Desktop;

/// <summary>
/// Keeps how long each frame took (the whole frame, pacing included, and its drawing) and tells the story when
/// the program ends: counted from the moment the last loading cover was gone (which it tells too, from the
/// process start), or after the first second when no cover was ever shown, so building the room is left out.
/// </summary>
public sealed class FrameTimes
{
    private const double SlowFrameMs = 1000.0 / 30.0;
    private const double WarmUpSeconds = 1.0;

    private readonly List<(double Frame, double Draw)> frames = [];
    private readonly long start = Stopwatch.GetTimestamp();
    private long frameStart = Stopwatch.GetTimestamp();
    private long drawStart;
    private int counted = -1;
    private bool covered;
    private double coverGoneAt = double.NaN;

    public void DrawStarts() => drawStart = Stopwatch.GetTimestamp();

    /// <summary>Ends a frame; <paramref name="drawn"/> tells whether it was drawn, <paramref name="unpaced"/> whether it ran behind a cover.</summary>
    public void FrameEnds(bool drawn, bool unpaced)
    {
        var now = Stopwatch.GetTimestamp();
        frames.Add((Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, drawn ? Stopwatch.GetElapsedTime(drawStart, now).TotalMilliseconds : double.NaN));
        frameStart = now;
        if (covered && !unpaced)
        {
            counted = frames.Count;
            coverGoneAt = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        else if (counted < 0 && !unpaced && Stopwatch.GetElapsedTime(start, now).TotalSeconds >= WarmUpSeconds)
            counted = frames.Count;
        covered = unpaced;
    }

    public string Report()
    {
        var kept = frames.Skip(Math.Max(0, counted)).ToList();
        if (kept.Count == 0)
            return "frame times: no frame was counted";
        var whole = kept.Select(f => f.Frame).Order().ToArray();
        var draws = kept.Select(f => f.Draw).Where(d => !double.IsNaN(d)).Order().ToArray();
        var slow = whole.Count(f => f > SlowFrameMs);
        var cover = double.IsNaN(coverGoneAt) ? "" : string.Create(CultureInfo.InvariantCulture, $"; the last loading cover was gone {coverGoneAt:0.00} s after the process started");
        return string.Create(CultureInfo.InvariantCulture,
            $"frame times{cover}: {kept.Count} frames counted of {frames.Count}; frame min {whole[0]:0.00} ms, median {Median(whole):0.00} ms, max {whole[^1]:0.00} ms, {slow} over {SlowFrameMs:0.0} ms; draw median {Median(draws):0.00} ms, 95th {Percentile(draws, 0.95):0.00} ms, worst {(draws.Length > 0 ? draws[^1] : 0):0.00} ms");
    }

    private static double Median(double[] sorted) => Percentile(sorted, 0.5);

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
