/*
 * Plays child tweens and callbacks along one timeline, kept as a list sorted by start time. While
 * it is being built, each child is adopted through its Parent link and placed, which stretches the
 * length. Once it runs, Apply turns eased progress into a playhead in seconds and Seek moves the
 * children to it, first those going back, then those going forward. LastLocal and Done on each
 * item remember what has already been applied or fired.
 */
using System.Runtime.InteropServices;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// A timeline of tweens, nested sequences and callbacks. Its own ease remaps the whole timeline; each
/// callback fires once per pass, in timeline order, as the playhead reaches it.
/// </summary>
internal sealed class SequenceTween : TweenCore
{
    // Times laid out as float sums can leave the parent's end a hair short of a child's end; within this, the child has ended.
    private const float EndTolerance = 1e-4f;

    private readonly List<SequenceItem> items = [];
    private float length;
    private float lastStart;
    private int currentLoop;
    private bool currentBackwards;
    private bool begun;

    internal override float PlannedDuration => length;

    // A timeline passes at the pace it was laid out in unless the game eases it.
    protected override Ease DefaultEase => Ease.Linear;

    internal void Append(TweenCore child)
    {
        if (TryAdopt(child))
            Place(length, child);
    }

    internal void Join(TweenCore child)
    {
        // Only Place sets lastStart, so intervals and callbacks do not move it: after a 2 s tween
        // at 0 and a 1 s interval, a joined tween still starts at 0.
        if (TryAdopt(child))
            Place(lastStart, child);
    }

    internal void Insert(float time, TweenCore child)
    {
        if (TryAdopt(child))
            Place(MathF.Max(0f, time), child);
    }

    internal void AppendInterval(float seconds)
    {
        if (CanChange())
            length += MathF.Max(0f, seconds);
    }

    internal void InsertCallback(float time, Action callback)
    {
        if (CanChange())
            Add(new SequenceItem(MathF.Max(0f, time), null, callback));
    }

    internal void AppendCallback(Action callback) => InsertCallback(length, callback);

    internal override void Clear()
    {
        base.Clear();
        foreach (var item in items)
        {
            if (item.Tween is null)
                continue;
            // An adopted child belongs to the sequence, so it is detached and recycled along with
            // it.
            item.Tween.Parent = null;
            Owner.Recycle(item.Tween);
        }
        items.Clear();
        (length, lastStart, currentLoop, currentBackwards, begun) = (0f, 0f, 0, false, false);
    }

    protected override void Capture()
    {
    }

    protected override void OnKilled()
    {
        foreach (var item in items)
            item.Tween?.Kill();
    }

    protected override void Apply(float eased, int loop, bool backwards)
    {
        // A new loop must be set up before seeking, because BeginLoop finishes the old one and
        // resets the Done flags.
        if (!begun || loop != currentLoop)
            BeginLoop(loop, backwards);
        Seek(eased * length, backwards);
    }

    private bool CanChange()
    {
        if (!Started && IsLive)
            return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private bool TryAdopt(TweenCore child)
    {
        if (!CanChange())
            return false;
        // IsWithin refuses the sequence itself and its ancestors: if A holds B, adding A to B
        // would close a cycle.
        if (!child.IsLive || child.Started || child.Parent is not null || IsWithin(child))
        {
            Log.Warning("Only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }
        if (child.SpeedBased)
            Log.Warning("A speed-based tween in a sequence uses its speed as its duration.");
        child.Parent = this;
        return true;
    }

    private bool IsWithin(TweenCore candidate)
    {
        for (TweenCore? node = this; node is not null; node = node.Parent)
            if (node == candidate)
                return true;
        return false;
    }

    private void Place(float time, TweenCore child)
    {
        lastStart = time;
        Add(new SequenceItem(time, child, null));
    }

    private void Add(SequenceItem item)
    {
        var index = items.Count;
        // The strict comparison puts an item after those with the same time, so equal times keep
        // the order in which they were added.
        while (index > 0 && items[index - 1].Time > item.Time)
            index--;
        items.Insert(index, item);
        // An item that ends inside the timeline leaves the length alone: with length 3, a 1 s
        // tween at 1 ends at 2, and a callback counts only its time.
        length = MathF.Max(length, item.Time + (item.Tween?.NestedLength ?? 0f));
    }

    // Leaving a loop first plays it out to its end; a callback on the turning point of a yoyo has just fired.
    private void BeginLoop(int loop, bool backwards)
    {
        // A long frame can skip the end of a loop; seeking there in the old direction still fires
        // the remaining callbacks and completes the children.
        if (begun)
            Seek(currentBackwards ? 0f : length, currentBackwards);
        (begun, currentLoop, currentBackwards) = (true, loop, backwards);
        var turningPoint = backwards ? length : 0f;
        var yoyoTurn = LoopType == LoopType.Yoyo && loop > 0;
        // LastLocal is deliberately kept, so after a restart SeekBack sees children ahead of the
        // playhead and rewinds them. On a yoyo of length 3, a callback at 3 fires as loop 0 ends
        // and starts loop 1 already done.
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            item.Done = item.Callback is not null && yoyoTurn && item.Time == turningPoint;
    }

    private void Seek(float playhead, bool backwards)
    {
        // The span points into the list's storage, so no item may be added during a pass. Both
        // loops stop as soon as the sequence is no longer live, which a callback can cause.
        var span = CollectionsMarshal.AsSpan(items);
        // Tweens moving back are placed latest first, so the earliest tween of a value writes last.
        for (var i = span.Length - 1; i >= 0 && IsLive; i--)
            SeekBack(ref span[i], playhead);
        for (var i = 0; i < span.Length && IsLive; i++)
            SeekForward(ref span[i], playhead, backwards);
    }

    private static void SeekBack(ref SequenceItem item, float playhead)
    {
        if (item.Tween is not { Started: true } tween)
            return;
        // A playhead before the child's start clamps to 0, which returns the child to its
        // beginning.
        var local = System.Math.Clamp(playhead - item.Time, 0f, tween.NestedLength);
        if (local >= item.LastLocal)
            return;
        item.LastLocal = local;
        tween.SeekNested(local);
    }

    private static void SeekForward(ref SequenceItem item, float playhead, bool backwards)
    {
        if (item.Callback is not null)
        {
            if (!item.Done && (backwards ? playhead <= item.Time : playhead >= item.Time))
            {
                // Set before the call, so a callback that leads back here cannot fire twice.
                item.Done = true;
                item.Callback();
            }
            return;
        }
        var tween = item.Tween!;
        var raw = playhead - item.Time;
        if (raw < 0f)
            return;
        var local = raw >= tween.NestedLength - EndTolerance ? tween.NestedLength : raw;
        // LastLocal starts at -1, so a child reached exactly at local time 0, even one of zero
        // length, is still applied once.
        if (local > item.LastLocal)
        {
            item.LastLocal = local;
            tween.SeekNested(local);
        }
        // Completion is raised only on forward passes, once per loop, since BeginLoop clears Done.
        if (!backwards && !item.Done && local >= tween.NestedLength)
        {
            item.Done = true;
            tween.RaiseComplete();
        }
    }
}
