using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The nearest hits of several commands of a batch that share one ray and differ only in their masks (a bullet's
/// rays at characters, walls and props): one walk over all their layers, each candidate tested once and offered
/// to every command whose mask holds its layer. Each command keeps what it would find alone: it sees every
/// candidate it would, and the walk goes on until the last of them can find nothing nearer.
/// </summary>
internal struct SharedRayHits(RayProbe probe) : IRayVisitor
{
    public const int Capacity = 4;

    private Masks masks;
    private Hits best;
    private int count;

    /// <summary>All the members' layers, for the walk.</summary>
    public int Mask { get; private set; }

    public readonly float Reach
    {
        get
        {
            var reach = 0f;
            for (var k = 0; k < count; k++)
                reach = MathF.Max(reach, best[k].Collider is null ? probe.MaxDistance : best[k].Distance);
            return reach;
        }
    }

    public void Add(int layerMask)
    {
        masks[count++] = layerMask;
        Mask |= layerMask;
    }

    [UnscopedRef]
    public readonly ref readonly RaycastHit Best(int member) => ref best[member];

    public void Visit(ColliderGrid grid, int slot, in FlatRay path)
    {
        var layer = 1 << grid.Entry(slot).Layer;
        var tested = false;
        var hit = default(RaycastHit);
        // Where the path enters the candidate's footprint, worked out once for all the members that have a hit.
        var enter = float.NaN;
        for (var k = 0; k < count; k++)
        {
            if ((masks[k] & layer) == 0)
                continue;
            if (best[k].Collider is not null)
            {
                if (float.IsNaN(enter))
                    enter = RayProbe.Entry(grid, slot, path);
                if (enter > best[k].Distance)
                    continue;
            }
            if (!tested)
            {
                if (!probe.Test(grid, slot, out hit))
                    return;
                tested = true;
            }
            if (best[k].Collider is null || HitOrder.CompareNearest(hit, best[k]) < 0)
                best[k] = hit;
        }
    }

    [InlineArray(Capacity)]
    private struct Masks
    {
        private int first;
    }

    [InlineArray(Capacity)]
    private struct Hits
    {
        private RaycastHit first;
    }
}
