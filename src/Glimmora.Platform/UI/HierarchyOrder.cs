/*
 * Orders two objects by their place in the hierarchy, which settles draw order between canvases of
 * equal sort order. Compare first levels the depths, then climbs both sides until they share a
 * parent and compares sibling positions.
 */
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>Compares objects by their place in the hierarchy: parents before children, earlier siblings first.</summary>
internal static class HierarchyOrder
{
    internal static int Compare(Transform a, Transform b)
    {
        if (a == b)
            return 0;
        var (depthA, depthB) = (Depth(a), Depth(b));
        while (depthA > depthB)
        {
            a = a.Parent!;
            depthA--;
            // The climb from a reached b, so b is an ancestor and comes first.
            if (a == b)
                return 1;
        }
        while (depthB > depthA)
        {
            b = b.Parent!;
            depthB--;
            if (a == b)
                return -1;
        }
        // At equal depth both sides run out of parents together, so this ends at siblings or at
        // two roots, whose parents are both null.
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        return SiblingIndex(a).CompareTo(SiblingIndex(b));
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }

    private static int SiblingIndex(Transform t)
    {
        if (t.Parent is { } parent)
            return IndexOf(parent.Children, t);
        // Roots have no parent to list them, so their scene gives the position.
        var roots = t.Object.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].Transform == t)
                return i;
        return -1;
    }

    private static int IndexOf(IReadOnlyList<Transform> list, Transform t)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == t)
                return i;
        return -1;
    }
}
