using System.Diagnostics;
using Glimmora.Platform.Storage;

namespace Glimmora.Bench.Idle;

/// <summary>
/// A quick read of the idle lobby and a 60 s idle room without the benchmark harness: bytes a frame on the loop
/// thread and on every thread, the median and worst frame, and the worst frame in which the store handed a snapshot
/// to its writer (the only storage work left on the frame) against the 4 ms budget.
/// </summary>
internal static class IdleTiming
{
    private const int WarmUpFrames = 600;
    private const double BudgetMilliseconds = 4.0;

    public static void Run(int seconds)
    {
        using (var lobby = IdleGame.InLobby())
            Measure("lobby", lobby, seconds);
        using var room = IdleGame.InRoom();
        Measure("room", room, seconds);
    }

    // The storage work of a frame in which the store changed, alone: the snapshot handed to the writer.
    private static string SnapshotCost(IdleGame game, int samples)
    {
        var store = PersistentData.Preferences;
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            store.SetInt("IdleTimingProbe", i);
            game.Host.Clock.Advance(TimeSpan.FromSeconds(1));
            var start = Stopwatch.GetTimestamp();
            store.FlushIfChanged();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        store.DeleteKey("IdleTimingProbe");
        Array.Sort(times);
        return $"a snapshot alone takes {times[samples / 2]:0.000} ms (median), {times[^1]:0.000} ms at worst";
    }

    private static void Measure(string where, IdleGame game, int seconds)
    {
        game.Host.Step(WarmUpFrames);
        var frames = seconds * 60;
        var store = PersistentData.Writer.Open(PreferenceStore.FileName);
        var times = new double[frames];
        var snapshotFrames = new List<double>(frames);
        var loopBytes = GC.GetAllocatedBytesForCurrentThread();
        var allBytes = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            var queued = store.QueuedGeneration;
            var start = Stopwatch.GetTimestamp();
            game.Host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (store.QueuedGeneration != queued)
                snapshotFrames.Add(times[i]);
        }
        loopBytes = GC.GetAllocatedBytesForCurrentThread() - loopBytes;
        allBytes = GC.GetTotalAllocatedBytes(precise: true) - allBytes;
        var worstSnapshot = snapshotFrames.Count > 0 ? snapshotFrames.Max() : 0;
        var worstAt = Array.IndexOf(times, times.Max());
        Array.Sort(times);
        Console.WriteLine($"{where}: {frames} frames, loop thread {loopBytes} B in all, every thread {allBytes / (double)frames:0.0} B a frame; " +
            $"median {times[frames / 2]:0.000} ms, worst {times[^1]:0.000} ms (frame {worstAt}); {snapshotFrames.Count} store snapshots, worst of their frames " +
            $"{worstSnapshot:0.000} ms ({(worstSnapshot <= BudgetMilliseconds ? "within" : "over")} the {BudgetMilliseconds} ms budget); {SnapshotCost(game, 200)}");
    }
}
