using Glimmora.Platform.Input;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Brings every rectangle and layout group up to date, only when something changed (a value set, an object
/// switched on or off, the screen resized): a quiet frame costs one flag test. Groups run parents first; a
/// group's changes to its children are settled in the following round.
/// </summary>
internal sealed class LayoutScheduler(CanvasRegistry canvases)
{
    private const int MaxRounds = 8;

    private readonly List<LayoutGroup> queued = [];
    private readonly List<LayoutGroup> running = [];
    private bool dirty = true;
    private (int Width, int Height) screenSeen;

    /// <summary>How many passes did any work (benchmarks and tests watch it).</summary>
    internal int PassCount { get; private set; }

    internal void MarkDirty() => dirty = true;

    internal void MarkGroup(LayoutGroup group)
    {
        dirty = true;
        if (group.Queued)
            return;
        group.Queued = true;
        queued.Add(group);
    }

    internal void Run()
    {
        var screen = (Screen.Width, Screen.Height);
        if (!dirty && screen == screenSeen)
            return;
        screenSeen = screen;
        PassCount++;
        for (var round = 0; round < MaxRounds; round++)
        {
            dirty = false;
            SyncAll();
            if (queued.Count == 0)
                return;
            RunQueuedGroups();
        }
        dirty = true;
        Log.Warning($"UI layout did not settle within {MaxRounds} rounds; continuing next frame.");
    }

    private void SyncAll()
    {
        var list = canvases.InDrawOrder;
        for (var i = 0; i < list.Count; i++)
            Sync(list[i].Transform);
    }

    private static void Sync(Transform transform)
    {
        if (!transform.Object.ActiveInHierarchy)
            return;
        transform.Object.GetComponent<RectTransform>()?.EnsureUpToDate();
        for (var i = 0; i < transform.ChildCount; i++)
            Sync(transform.GetChild(i));
    }

    private void RunQueuedGroups()
    {
        running.Clear();
        foreach (var group in queued)
            InsertByDepth(group);
        queued.Clear();
        foreach (var group in running)
        {
            group.Queued = false;
            if (group.IsActiveAndEnabled)
                group.Rebuild();
        }
    }

    private void InsertByDepth(LayoutGroup group)
    {
        var depth = group.Depth;
        var index = running.Count;
        while (index > 0 && running[index - 1].Depth > depth)
            index--;
        running.Insert(index, group);
    }
}
