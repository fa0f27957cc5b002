using System.Collections;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tasks;

/// <summary>
/// Awaitable frame timing for async game code, resumed at the task pump of the frame loop. Use these instead
/// of Task.Delay or threads: game code runs on the loop thread only. Work that belongs to something passes it:
/// a component owner (the wait is cancelled once the owner is destroyed) or a token (cancelled with it, such
/// as <see cref="SceneEnd"/>); a cancelled wait never resumes the code after it, and
/// <see cref="TaskExtensions.Forget"/> takes the cancellation as a normal end.
/// </summary>
public static class GameTask
{
    /// <summary>Cancelled when the scene active now is switched away (or the engine quits): the lifetime of scene-bound work.</summary>
    public static CancellationToken SceneEnd => Engine.Current.Scenes.ActiveScene.Unloading;

    /// <summary>
    /// Completes at the next frame's task pump. The waits without an owner end only with the engine: they are the
    /// engine's own services' and the tests', never the game's.
    /// </summary>
    internal static Task NextFrame() => Waits.NextFrame(WaitOwner.None);

    public static Task NextFrame(Component owner) => Waits.NextFrame(Owned(owner));

    public static Task NextFrame(CancellationToken cancellation) => Waits.NextFrame(new WaitOwner(null, cancellation));

    /// <summary>Waits seconds of scaled game time (standing still while paused), or of real time when <paramref name="unscaled"/>.</summary>
    internal static Task Delay(float seconds, bool unscaled = false) => Waits.Delay(seconds, unscaled, WaitOwner.None);

    public static Task Delay(float seconds, Component owner, bool unscaled = false) => Waits.Delay(seconds, unscaled, Owned(owner));

    public static Task Delay(float seconds, CancellationToken cancellation, bool unscaled = false) =>
        Waits.Delay(seconds, unscaled, new WaitOwner(null, cancellation));

    /// <summary>Completes once <paramref name="condition"/> holds: tested now, then once per frame.</summary>
    internal static Task WaitUntil(Func<bool> condition) => Waits.WaitUntil(condition, WaitOwner.None);

    public static Task WaitUntil(Func<bool> condition, Component owner) => Waits.WaitUntil(condition, Owned(owner));

    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation) =>
        Waits.WaitUntil(condition, new WaitOwner(null, cancellation));

    /// <summary>
    /// Runs a frame routine on <paramref name="owner"/> and completes when it runs out; a routine stopped (its
    /// owner destroyed, say) or failed cancels the task, so the code after it does not go on.
    /// </summary>
    public static Task Run(Behaviour owner, IEnumerator routine)
    {
        var handle = owner.StartRoutine(routine);
        if (handle is null)
            return Task.FromException(new InvalidOperationException($"Routine could not start on inactive '{owner.Object.Name}'."));
        if (!handle.IsRunning)
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        handle.Finished += routine =>
        {
            if (routine.RanToEnd)
                source.TrySetResult();
            else
                source.TrySetCanceled();
        };
        return source.Task;
    }

    private static WaitOwner Owned(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return new WaitOwner(owner, CancellationToken.None);
    }

    private static TaskWaits Waits => Engine.Current.TaskWaits;
}
