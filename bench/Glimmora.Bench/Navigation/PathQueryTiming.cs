using System.Diagnostics;
using System.Numerics;
using Glimmora.Bench.Rooms;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;

namespace Glimmora.Bench.Navigation;

/// <summary>
/// Path queries between random points of the full room, ends anywhere in and around it (on props, in the pond,
/// beyond the walls), each area mask in turn: the median, the worst and the slowest query's ends.
/// </summary>
internal static class PathQueryTiming
{
    /// <summary>Each query is timed this many times and its fastest run kept, so a busy machine's pauses stay out.</summary>
    private const int Repeats = 3;

    public static void Run(int queries)
    {
        using var host = new GameHost();
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        var world = NavigationWorld.Current;
        var path = new NavPath();
        var random = new System.Random(5);
        // Warm for long enough that the runtime has compiled the search at full optimisation, as in a long play.
        var warm = Stopwatch.GetTimestamp();
        for (var i = 0; Stopwatch.GetElapsedTime(warm).TotalSeconds < 2.0; i++)
            world.CalculatePath(Start(world, random), Point(random, 2f), 1 << (i % NavAreas.Count), path);
        Thread.Sleep(500);
        var times = new double[queries];
        var worst = (Time: 0.0, From: Vector3.Zero, To: Vector3.Zero);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < queries; i++)
        {
            var (from, to, mask) = (Start(world, random), Point(random, 2f), 1 << (i % NavAreas.Count));
            times[i] = double.PositiveInfinity;
            for (var repeat = 0; repeat < Repeats; repeat++)
            {
                var start = Stopwatch.GetTimestamp();
                world.CalculatePath(from, to, mask, path);
                times[i] = Math.Min(times[i], Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            if (times[i] > worst.Time)
                worst = (times[i], from, to);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        Console.WriteLine($"{queries} path queries: median {times[queries / 2] * 1000:0.0} us, worst {worst.Time * 1000:0.0} us ({worst.From} to {worst.To}), {bytes} B allocated");
    }

    private static Vector3 Start(NavigationWorld world, System.Random random)
    {
        while (true)
            if (world.SamplePosition(Point(random, 0f), 0.05f, NavAreas.AllAreas, out var hit))
                return hit.Position;
    }

    /// <summary>A point of the room, or up to <paramref name="margin"/> beyond its sides.</summary>
    private static Vector3 Point(System.Random random, float margin)
    {
        var x = -margin + (float)random.NextDouble() * (FullRoom.Columns + 2f * margin);
        var z = margin - (float)random.NextDouble() * (FullRoom.Rows * 1.41f + 2f * margin);
        return new Vector3(x, 0f, z);
    }
}
