namespace Glimmora.Desktop;

/// <summary>
/// Decides how much of the room's ground, in drawing order, can come from one kept picture of the window instead
/// of being drawn piece by piece each frame: the longest run from the first ground draw that has not changed for a
/// few frames, under the same view. Draws of one sorting order and depth count as one group, since their order
/// among themselves is not fixed from frame to frame; a group is told by the sum of its draws' fingerprints.
/// </summary>
public sealed class GroundCache
{
    /// <summary>
    /// Frames a run must stay the same, after the one that first shows it, before its picture is taken: things
    /// that move with the fixed physics step rest for a few drawn frames between steps, and taking a picture
    /// costs a wait for the GPU.
    /// </summary>
    public const int SteadyFrames = 30;

    private int[] ends = new int[64];
    private ulong[] sums = new ulong[64];
    private int groupCount;
    private ulong lastView;
    private (int Count, ulong Sum, ulong View) kept;
    private int steadyFrames, steadyCount;

    /// <param name="ground">This frame's ground draws in drawing order.</param>
    /// <param name="fingerprints">A fingerprint of each draw's inputs (what it draws, where and how).</param>
    /// <param name="view">A fingerprint of the camera and the window size.</param>
    public GroundPlan Plan(ReadOnlySpan<WorldDrawItem> ground, ReadOnlySpan<ulong> fingerprints, ulong view)
    {
        var (reused, unchanged) = Compare(ground, fingerprints, view);
        if (reused == 0)
            kept = default;
        if (unchanged > reused)
            (steadyFrames, steadyCount) = (steadyFrames + 1, steadyFrames == 0 ? unchanged : Math.Min(steadyCount, unchanged));
        else
            steadyFrames = 0;
        if (steadyFrames < SteadyFrames)
            return new GroundPlan(reused, 0);
        steadyFrames = 0;
        kept = (steadyCount, SumAt(steadyCount), view);
        return new GroundPlan(reused, steadyCount);
    }

    /// <summary>
    /// Walks this frame's groups, keeping their ends and running sums for the next frame: how many leading draws
    /// the kept picture shows, and how many leading draws are as they were in the previous frame.
    /// </summary>
    private (int Reused, int Unchanged) Compare(ReadOnlySpan<WorldDrawItem> ground, ReadOnlySpan<ulong> fingerprints, ulong view)
    {
        var (sum, groups, reused, unchanged) = (0UL, 0, 0, 0);
        var same = view == lastView;
        for (var start = 0; start < ground.Length;)
        {
            var end = start + 1;
            while (end < ground.Length && ground[end].SortingOrder == ground[start].SortingOrder && ground[end].Depth == ground[start].Depth)
                end++;
            for (var i = start; i < end; i++)
                sum += fingerprints[i];
            same = same && groups < groupCount && ends[groups] == end && sums[groups] == sum;
            if (same)
                unchanged = end;
            if (kept.Count == end && kept.Sum == sum && kept.View == view)
                reused = end;
            Keep(groups++, end, sum);
            start = end;
        }
        (groupCount, lastView) = (groups, view);
        return (reused, unchanged);
    }

    private void Keep(int group, int end, ulong sum)
    {
        if (group == ends.Length)
        {
            Array.Resize(ref ends, group * 2);
            Array.Resize(ref sums, group * 2);
        }
        (ends[group], sums[group]) = (end, sum);
    }

    private ulong SumAt(int end)
    {
        for (var g = 0; g < groupCount; g++)
            if (ends[g] == end)
                return sums[g];
        return 0;
    }
}
