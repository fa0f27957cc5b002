using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Tasks;

/// <summary>
/// The pending frame waits of the task library, completed at the task pump. A wait with an owner or a token is
/// cancelled at the pump that finds its owner destroyed or its token cancelled, so it never resumes after.
/// </summary>
internal sealed class TaskWaits
{
    private readonly List<FrameWait> nextFrame = [];
    private readonly List<TaskCompletionSource> ready = [];
    private readonly List<FrameWait> delays = [];
    private readonly List<FrameWait> conditions = [];

    public Task NextFrame(WaitOwner owner)
    {
        if (owner.IsOver)
            return Task.FromCanceled(owner.CancelledToken);
        var source = new TaskCompletionSource();
        nextFrame.Add(new FrameWait(source, owner));
        return source.Task;
    }

    public Task Delay(float seconds, bool unscaled, WaitOwner owner)
    {
        if (owner.IsOver)
            return Task.FromCanceled(owner.CancelledToken);
        var source = new TaskCompletionSource();
        delays.Add(new FrameWait(source, owner, Until: Now(unscaled) + seconds, Unscaled: unscaled, Frame: Time.FrameCount));
        return source.Task;
    }

    public Task WaitUntil(Func<bool> condition, WaitOwner owner)
    {
        if (owner.IsOver)
            return Task.FromCanceled(owner.CancelledToken);
        if (condition())
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        conditions.Add(new FrameWait(source, owner, Condition: condition));
        return source.Task;
    }

    /// <summary>Completes the waits that are over; waits added by the continuations wait for a later pump.</summary>
    public void Pump()
    {
        Collect(nextFrame, static _ => true);
        Collect(delays, static wait => Time.FrameCount > wait.Frame && Now(wait.Unscaled) >= wait.Until);
        Collect(conditions, IsMet);
        // Completing runs the awaiting continuations inline, which may add new waits for a later pump.
        foreach (var source in ready)
            source.TrySetResult();
        ready.Clear();
    }

    public void CancelAll()
    {
        foreach (var list in (List<FrameWait>[])[nextFrame, delays, conditions])
        {
            foreach (var wait in list)
                wait.Source.TrySetCanceled();
            list.Clear();
        }
    }

    // Keeps the waits still pending; a wait whose owner is over is cancelled, one that is due is made ready.
    private void Collect(List<FrameWait> waits, Func<FrameWait, bool> due)
    {
        var kept = 0;
        for (var i = 0; i < waits.Count; i++)
        {
            var wait = waits[i];
            if (wait.Owner.IsOver)
                wait.Source.TrySetCanceled(wait.Owner.CancelledToken);
            else if (due(wait))
                ready.Add(wait.Source);
            else
                waits[kept++] = wait;
        }
        waits.RemoveRange(kept, waits.Count - kept);
    }

    private static bool IsMet(FrameWait wait)
    {
        try
        {
            return wait.Condition!();
        }
        catch (Exception exception)
        {
            // The wait ends failed; being "due" only drops it (a failed source ignores the later result).
            wait.Source.TrySetException(exception);
            return true;
        }
    }

    private static float Now(bool unscaled) => unscaled ? Time.UnscaledTimeSinceStart : Time.TimeSinceStart;

    private readonly record struct FrameWait(
        TaskCompletionSource Source, WaitOwner Owner, float Until = 0f, bool Unscaled = false, int Frame = 0, Func<bool>? Condition = null);
}
