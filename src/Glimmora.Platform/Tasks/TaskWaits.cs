using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Tasks;

/// <summary>The pending frame waits of the task library, completed at the task pump.</summary>
internal sealed class TaskWaits
{
    private readonly List<TaskCompletionSource> nextFrame = [];
    private readonly List<TaskCompletionSource> ready = [];
    private readonly List<TimedWait> delays = [];
    private readonly List<ConditionWait> conditions = [];

    public Task NextFrame()
    {
        var source = new TaskCompletionSource();
        nextFrame.Add(source);
        return source.Task;
    }

    public Task Delay(float seconds, bool unscaled)
    {
        var source = new TaskCompletionSource();
        delays.Add(new TimedWait(source, Now(unscaled) + seconds, unscaled, Time.FrameCount));
        return source.Task;
    }

    public Task WaitUntil(Func<bool> condition)
    {
        if (condition())
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        conditions.Add(new ConditionWait(source, condition));
        return source.Task;
    }

    /// <summary>Completes the waits that are over; waits added by the continuations wait for a later pump.</summary>
    public void Pump()
    {
        ready.AddRange(nextFrame);
        nextFrame.Clear();
        CollectDelays();
        CollectConditions();
        // Completing runs the awaiting continuations inline, which may add new waits for a later pump.
        foreach (var source in ready)
            source.TrySetResult();
        ready.Clear();
    }

    public void CancelAll()
    {
        foreach (var source in nextFrame)
            source.TrySetCanceled();
        foreach (var wait in delays)
            wait.Source.TrySetCanceled();
        foreach (var wait in conditions)
            wait.Source.TrySetCanceled();
        nextFrame.Clear();
        delays.Clear();
        conditions.Clear();
    }

    private void CollectDelays()
    {
        var kept = 0;
        for (var i = 0; i < delays.Count; i++)
        {
            var wait = delays[i];
            if (Time.FrameCount > wait.Frame && Now(wait.Unscaled) >= wait.Until)
                ready.Add(wait.Source);
            else
                delays[kept++] = wait;
        }
        delays.RemoveRange(kept, delays.Count - kept);
    }

    private void CollectConditions()
    {
        var kept = 0;
        for (var i = 0; i < conditions.Count; i++)
        {
            var wait = conditions[i];
            if (IsMet(wait))
                ready.Add(wait.Source);
            else
                conditions[kept++] = wait;
        }
        conditions.RemoveRange(kept, conditions.Count - kept);
    }

    private static bool IsMet(ConditionWait wait)
    {
        try
        {
            return wait.Condition();
        }
        catch (Exception exception)
        {
            wait.Source.TrySetException(exception);
            return true;
        }
    }

    private static float Now(bool unscaled) => unscaled ? Time.UnscaledTimeSinceStart : Time.TimeSinceStart;

    private readonly record struct TimedWait(TaskCompletionSource Source, float Until, bool Unscaled, int Frame);

    private readonly record struct ConditionWait(TaskCompletionSource Source, Func<bool> Condition);
}
