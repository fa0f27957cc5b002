using System.Collections;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Routines;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Helpers;

/// <summary>
/// Runs frame routines and delayed calls for plain objects. It lives on the surviving shared object, so its
/// routines go on across scene changes and outlive whoever started them.
/// </summary>
public sealed class RoutineRunner : SSingleton<RoutineRunner>
{
    private bool applicationIsQuitting;

    public Routine? Run(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Stops the routine started with <paramref name="routine"/> and clears the reference; ignored when null or quitting.</summary>
    public void Stop(ref IEnumerator? routine)
    {
        if (routine is null || applicationIsQuitting)
            return;
        StopRoutine(routine);
        routine = null;
    }

    /// <summary>Stops the routine behind <paramref name="handle"/> and clears the reference; ignored when null or quitting.</summary>
    public void Stop(ref Routine? handle)
    {
        if (handle is null || applicationIsQuitting)
            return;
        StopRoutine(handle);
        handle = null;
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds, never inside this call.</summary>
    public Routine? Invoke(Action action, float delay, bool isRealtime) => StartRoutine(DelayedCall(action, delay, isRealtime));

    protected override void Awake() => Object.SurviveSceneLoads();

    // Replaces the singleton's own tear-down: once the runner goes, the application is quitting.
    protected override void OnDestroy()
    {
        Log.Info("RoutineRunner destroyed");
        applicationIsQuitting = true;
    }

    private static IEnumerator DelayedCall(Action action, float delay, bool isRealtime)
    {
        yield return isRealtime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        action();
    }
}
