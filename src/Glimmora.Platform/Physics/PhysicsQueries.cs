using System.Numerics;
using System.Runtime.Intrinsics;

namespace Glimmora.Platform.Physics;

/// <summary>The narrow phase of every query, over the broad phase's candidates, with reused scratch lists.</summary>
internal sealed class PhysicsQueries(ColliderGrid grid)
{
    private const float FiniteReach = 1e6f;

    private readonly List<Collider> candidates = [];
    private readonly List<RaycastHit> hits = [];
    private readonly List<Collider> found = [];

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, out RaycastHit hit)
    {
        hit = default;
        Nearest(grid, null, origin, direction, maxDistance, filter, ref hit);
        return hit.Collider is not null;
    }

    /// <summary>
    /// Commands of a batch over a grid whose layers are laid out for them, from any thread with its own marks
    /// (other threads need <see cref="ColliderGrid.PrepareRays"/>). Commands along the same ray a few places apart
    /// (a bullet's rays at characters, walls and props) are walked once together; each finds what it finds alone.
    /// </summary>
    public static void RunPrepared(ColliderGrid grid, QueryMarks marks, ReadOnlySpan<RaycastCommand> commands, Span<RaycastHit> results)
    {
        Span<int> members = stackalloc int[SharedRayHits.Capacity];
        for (var start = 0; start < commands.Length; start += JoinedBlock)
        {
            var end = Math.Min(commands.Length, start + JoinedBlock);
            // Bit k: command start + k already ran with an earlier one.
            var joined = 0UL;
            for (var i = start; i < end; i++)
            {
                if ((joined >> (i - start) & 1) != 0)
                    continue;
                var count = 1;
                members[0] = i;
                // The origins' x first, one compare: a bullet's side rays start elsewhere.
                var x = BitConverter.SingleToInt32Bits(commands[i].Origin.X);
                for (var j = i + 1; j <= i + SharedRayWindow && j < end && count < members.Length; j++)
                    if (BitConverter.SingleToInt32Bits(commands[j].Origin.X) == x && (joined >> (j - start) & 1) == 0 && SameRay(commands[i], commands[j]))
                        (members[count++], joined) = (j, joined | 1UL << (j - start));
                if (count == 1)
                    NearestPrepared(grid, marks, commands[i], ref results[i]);
                else
                    NearestShared(grid, marks, commands, members[..count], results);
            }
        }
    }

    /// <summary>How many places after a command another along the same ray may come to share its walk.</summary>
    private const int SharedRayWindow = 4;

    /// <summary>Commands are joined within blocks of this many, one bit each of a mask of those already run.</summary>
    private const int JoinedBlock = 64;

    private static void NearestShared(ColliderGrid grid, QueryMarks marks, ReadOnlySpan<RaycastCommand> commands, ReadOnlySpan<int> members, Span<RaycastHit> results)
    {
        ref readonly var c = ref commands[members[0]];
        if (!Unit(c.Direction, out var unit))
        {
            foreach (var m in members)
                results[m] = default;
            return;
        }
        var shared = new SharedRayHits(new RayProbe(c.Origin, unit, c.MaxDistance));
        foreach (var m in members)
            shared.Add(commands[m].LayerMask);
        grid.WalkPreparedRay(c.Origin, unit, c.MaxDistance, new QueryFilter(shared.Mask, !c.IgnoreTriggers), ref shared, marks);
        for (var k = 0; k < members.Length; k++)
            Put(ref results[members[k]], shared.Best(k));
    }

    // Field by field: copying the whole hit, a reference inside, costs a string move each time.
    private static void Put(ref RaycastHit slot, in RaycastHit hit)
    {
        slot.Point = hit.Point;
        slot.Normal = hit.Normal;
        slot.Distance = hit.Distance;
        slot.Collider = hit.Collider;
    }

    // Bit for bit, so that the shared walk's arithmetic is each command's own: the origin, the direction and the
    // reach each compared as their bits at once.
    private static bool SameRay(in RaycastCommand a, in RaycastCommand b) =>
        Bits(a.Origin) == Bits(b.Origin) && Bits(a.Direction) == Bits(b.Direction)
        && BitConverter.SingleToInt32Bits(a.MaxDistance) == BitConverter.SingleToInt32Bits(b.MaxDistance) && a.IgnoreTriggers == b.IgnoreTriggers;

    private static Vector128<int> Bits(Vector3 value) => value.AsVector128().AsInt32();

    // A command of a batch that shares its ray with no other, over layers laid out for it, with the caller's marks.
    private static void NearestPrepared(ColliderGrid grid, QueryMarks marks, in RaycastCommand command, ref RaycastHit hit) =>
        Nearest(grid, marks, command.Origin, command.Direction, command.MaxDistance, new QueryFilter(command.LayerMask, !command.IgnoreTriggers), ref hit);

    // One ray's nearest hit into its slot: over layers a batch has laid out when it brings its own marks, else laying them out first.
    private static void Nearest(ColliderGrid grid, QueryMarks? marks, Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, ref RaycastHit hit)
    {
        if (!Unit(direction, out var unit))
        {
            hit = default;
            return;
        }
        var nearest = new NearestRayHit(new RayProbe(origin, unit, maxDistance));
        if (marks is null)
            grid.WalkRay(origin, unit, maxDistance, filter, ref nearest);
        else
            grid.WalkPreparedRay(origin, unit, maxDistance, filter, ref nearest, marks);
        Put(ref hit, nearest.Best);
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[] results)
    {
        hits.Clear();
        if (!Unit(direction, out var unit))
            return 0;
        var all = new RayHitList(new RayProbe(origin, unit, maxDistance), hits);
        grid.WalkRay(origin, unit, maxDistance, filter, ref all);
        return CopySorted(results);
    }

    public int Overlap(in WorldShape volume, QueryFilter filter, Collider[] results)
    {
        var (min, max) = volume.FlatBounds();
        grid.Gather(min, max, filter.LayerMask, candidates);
        found.Clear();
        foreach (var collider in candidates)
            if (filter.Admits(collider) && ShapeTests.Separation(volume, collider.Shape) <= 0f && collider.Participates)
                found.Add(collider);
        found.Sort(HitOrder.Oldest);
        var count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }

    public int SweepAll(in WorldShape moving, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[] results)
    {
        hits.Clear();
        if (!Unit(direction, out var unit))
            return 0;
        var reach = MathF.Min(maxDistance, FiniteReach);
        var (startMin, startMax) = moving.FlatBounds();
        var (endMin, endMax) = moving.Moved(unit * reach).FlatBounds();
        grid.Gather(Vector2.Min(startMin, endMin), Vector2.Max(startMax, endMax), filter.LayerMask, candidates);
        foreach (var collider in candidates)
        {
            if (!filter.Admits(collider) || !Sweep.Cast(moving, unit, reach, collider.Shape, out var hit) || !collider.Participates)
                continue;
            hit.Collider = collider;
            hits.Add(hit);
        }
        return CopySorted(results);
    }

    private int CopySorted(RaycastHit[] results)
    {
        hits.Sort(HitOrder.Nearest);
        var count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    private static bool Unit(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-6f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return length > 1e-6f && float.IsFinite(length);
    }
}
