using System.Numerics;

namespace Glimmora.Desktop;

/// <summary>
/// Groups a back-to-front list of world draws into runs on one atlas page, so each run is one draw call. A draw
/// joins an earlier run of its page only when it cannot overlap anything drawn between (their bounds on the view
/// plane are apart), so the picture stays exactly the same. It looks back a few runs at most, which keeps a frame
/// linear in its draws.
/// </summary>
public sealed class PageBatcher
{
    private const int LookBack = 8;

    private (uint Page, Vector2 Min, Vector2 Max)[] runs = new (uint, Vector2, Vector2)[64];
    private int[] runOf = new int[256];
    private int[] order = new int[256];
    private int[] starts = new int[65];
    private int runCount;
    private int drawCount;

    public void Begin() => (runCount, drawCount) = (0, 0);

    /// <summary>Takes the next draw in back-to-front order, on <paramref name="page"/>, within the bounds on the view plane.</summary>
    public void Add(uint page, Vector2 min, Vector2 max)
    {
        if (drawCount == runOf.Length)
            Array.Resize(ref runOf, drawCount * 2);
        runOf[drawCount++] = Join(page, min, max);
    }

    /// <summary>The draws' indices in the order to draw them: run by run, each run in its own order.</summary>
    public ReadOnlySpan<int> Order()
    {
        if (order.Length < drawCount)
            order = new int[runOf.Length];
        if (starts.Length < runCount + 1)
            starts = new int[runs.Length + 1];
        Array.Clear(starts, 0, runCount + 1);
        for (var i = 0; i < drawCount; i++)
            starts[runOf[i] + 1]++;
        for (var r = 1; r <= runCount; r++)
            starts[r] += starts[r - 1];
        for (var i = 0; i < drawCount; i++)
            order[starts[runOf[i]]++] = i;
        return order.AsSpan(0, drawCount);
    }

    private int Join(uint page, Vector2 min, Vector2 max)
    {
        for (var r = runCount - 1; r >= Math.Max(0, runCount - LookBack); r--)
        {
            ref var run = ref runs[r];
            if (run.Page == page)
            {
                (run.Min, run.Max) = (Vector2.Min(run.Min, min), Vector2.Max(run.Max, max));
                return r;
            }
            if (run.Min.X <= max.X && min.X <= run.Max.X && run.Min.Y <= max.Y && min.Y <= run.Max.Y)
                break;
        }
        if (runCount == runs.Length)
            Array.Resize(ref runs, runCount * 2);
        runs[runCount] = (page, min, max);
        return runCount++;
    }
}
