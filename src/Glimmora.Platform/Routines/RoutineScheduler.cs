using System.Collections;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Routines;

/// <summary>
/// Runs frame routines: the first step inside the start call, later steps in the routine phase of the frame
/// (or its end-of-frame phase). A timed wait lasts at least one frame; a condition that already holds, a
/// finished routine or a nested enumerator lets the routine go on in the same step.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];
    // The engine's own clocks, read directly: the static face finds the engine anew at every read, and hundreds
    // of routines ask each frame.
    private readonly TimeState time;
    private bool removedDuringPass;

    internal RoutineScheduler(TimeState time) => this.time = time;

    /// <summary>Starts <paramref name="body"/> on <paramref name="owner"/>; null (and an error) when the owner is inactive.</summary>
    public Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.Object.ActiveInHierarchy)
        {
            Log.Error($"Routine {body.GetType().Name} couldn't be started because the object '{owner.Object.Name}' is inactive.");
            return null;
        }
        var routine = new Routine(owner, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops a routine and the routine it waits on. Null or ended handles are ignored.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is not { IsRunning: true })
            return;
        var awaited = routine.Wait == RoutineWait.OtherRoutine ? routine.WaitTarget as Routine : null;
        routine.Finish();
        removedDuringPass = true;
        Stop(awaited);
    }

    /// <summary>Stops the routine of <paramref name="owner"/> that was started with <paramref name="body"/>.</summary>
    public void Stop(Behaviour owner, IEnumerator? body)
    {
        if (body is null)
            return;
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner && running[i].Body == body)
                Stop(running[i]);
    }

    public void StopAll(Behaviour owner)
    {
        // Pooled objects switch off by the hundred a step, most of their behaviours running nothing: no search for those.
        if (owner.RunningRoutines == 0)
            return;
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner)
                Stop(running[i]);
    }

    internal void StopEverything()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].Finish();
        running.Clear();
    }

    /// <summary>The routine phase: resumes every routine whose wait is over, in start order.</summary>
    internal void ResumeAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && routine.Wait != RoutineWait.EndOfFrame && IsReady(routine))
                Advance(routine);
        }
        RemoveFinished();
    }

    /// <summary>The end-of-frame phase: resumes the routines that yielded an end-of-frame wait.</summary>
    internal void ResumeEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && routine.Wait == RoutineWait.EndOfFrame)
                Advance(routine);
        }
        RemoveFinished();
    }

    private bool IsReady(Routine routine)
    {
        var laterFrame = time.FrameCount > routine.WaitFrame;
        try
        {
            return routine.Wait switch
            {
                RoutineWait.NextFrame => laterFrame,
                RoutineWait.ScaledSeconds => laterFrame && time.TimeSinceStart - routine.WaitStart >= ((WaitSeconds)routine.WaitTarget!).Seconds,
                RoutineWait.RealSeconds => laterFrame && time.UnscaledTimeSinceStart - routine.WaitStart >= ((WaitRealSeconds)routine.WaitTarget!).Seconds,
                RoutineWait.Until => ((WaitUntil)routine.WaitTarget!).Condition(),
                RoutineWait.While => !((WaitWhile)routine.WaitTarget!).Condition(),
                RoutineWait.OtherRoutine => !((Routine)routine.WaitTarget!).IsRunning,
                RoutineWait.Task => ((Task)routine.WaitTarget!).IsCompleted,
                _ => false,
            };
        }
        catch (Exception exception)
        {
            Fail(routine, exception);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            try
            {
                if (!top.MoveNext())
                    PopFinished(routine);
                else if (routine.IsRunning && Suspend(routine, top.Current))
                    return;
            }
            catch (Exception exception)
            {
                Fail(routine, exception);
                return;
            }
        }
    }

    private void PopFinished(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        routine.Stack.Pop();
        if (routine.Stack.Count > 0)
            return;
        routine.RanToEnd = true;
        routine.Finish();
        removedDuringPass = true;
    }

    /// <summary>Records what the routine waits for; false when it can go on in the same step.</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        routine.WaitFrame = time.FrameCount;
        routine.WaitTarget = yielded;
        switch (yielded)
        {
            case WaitSeconds:
                routine.Wait = RoutineWait.ScaledSeconds;
                routine.WaitStart = time.TimeSinceStart;
                return true;
            case WaitRealSeconds:
                routine.Wait = RoutineWait.RealSeconds;
                routine.WaitStart = time.UnscaledTimeSinceStart;
                return true;
            case WaitUntil until:
                routine.Wait = RoutineWait.Until;
                return !until.Condition();
            case WaitWhile whileWait:
                routine.Wait = RoutineWait.While;
                return whileWait.Condition();
            case IEnumerator nested:
                routine.Stack.Push(nested);
                return false;
            case Routine other:
                routine.Wait = RoutineWait.OtherRoutine;
                return other.IsRunning;
            case Task task:
                routine.Wait = RoutineWait.Task;
                return !task.IsCompleted;
            case WaitEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                return true;
            default:
                routine.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private void Fail(Routine routine, Exception exception)
    {
        Log.Exception($"Routine {routine.Body.GetType().Name} on '{routine.Owner.Object.Name}'", exception);
        routine.Finish();
        removedDuringPass = true;
    }

    private void RemoveFinished()
    {
        if (!removedDuringPass)
            return;
        removedDuringPass = false;
        running.RemoveAll(static r => !r.IsRunning);
    }
}
