using System.Collections;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tasks;

/// <summary>
/// Awaitable frame timing for async game code, resumed at the task pump of the frame loop. Use these instead
/// of Task.Delay or threads: game code runs on the loop thread only.
/// </summary>
public static class GameTask
{
    /// <summary>Completes at the next frame's task pump.</summary>
    public static Task NextFrame() => Waits.NextFrame();

    /// <summary>Waits seconds of scaled game time (standing still while paused), or of real time when <paramref name="unscaled"/>.</summary>
    public static Task Delay(float seconds, bool unscaled = false) => Waits.Delay(seconds, unscaled);

    /// <summary>Completes once <paramref name="condition"/> holds: tested now, then once per frame.</summary>
    public static Task WaitUntil(Func<bool> condition) => Waits.WaitUntil(condition);

    /// <summary>Runs a frame routine on <paramref name="owner"/> and completes when it ends.</summary>
    public static Task Run(Behaviour owner, IEnumerator routine)
    {
        var handle = owner.StartRoutine(routine);
        if (handle is null)
            return Task.FromException(new InvalidOperationException($"Routine could not start on inactive '{owner.Object.Name}'."));
        if (!handle.IsRunning)
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        handle.Finished += _ => source.TrySetResult();
        return source.Task;
    }

    private static TaskWaits Waits => Engine.Current.TaskWaits;
}
