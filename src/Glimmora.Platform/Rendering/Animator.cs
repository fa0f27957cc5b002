using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for its object in the animation phase of each frame: advances the
/// current state's clip, calls the clip's events in time order (several in one frame when due), takes transitions
/// and runs state-enter hooks. Disabling the component freezes it where it is; deactivating the object resets it
/// to the default state and parameters, so a pooled object comes back fresh.
/// Events call the handlers registered by name with <see cref="AddEventHandler"/>, typically by a component of the
/// same object in its wake hook: <c>animator.AddEventHandler("OnStepL_AnimationEvent", OnStepL_AnimationEvent)</c>.
/// </summary>
public sealed class Animator : Behaviour, IListed
{
    // Transitions taken in one frame before the rest of the frame's time is dropped: a guard against cycles.
    private const int MaxSwitchesPerFrame = 8;
    private const int MaxCyclesPerFrame = 1000;

    private readonly Dictionary<string, Action> eventHandlers = [];
    private HashSet<string>? reportedUnhandled;
    private AnimatorController? controller;
    private RenderRegistry? registry;
    private float[] values = [];
    private float speed = 1f;
    private bool enterPending;
    private bool atStateStart;
    private int playVersion;
    // No transition without an exit time held at the last test, and neither the state, a parameter nor the
    // controller's transitions changed since: the test would fail again, so it is skipped.
    private bool conditionsSettled;
    private int settledTransitions;

    int IListed.ListIndex { get; set; } = -1;

    /// <summary>Setting it resets the parameters to their defaults and enters the default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies every state's playback rate; 0 holds the current pose, negative values count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsNaN(value) ? 0f : value;
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Keeps the state and parameters when the object is deactivated, instead of starting over from the default state when it comes back.</summary>
    public bool KeepStateOnDisable { get; set; }

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Time in the current state in clips: 0.5 is half way, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>The engine's stable hash of a state or parameter name (32-bit FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return unchecked((int)hash);
    }

    public bool IsInState(string state) => IsInState(StringToHash(state));

    public bool IsInState(int stateHash) => CurrentState?.Hash == stateHash;

    public void SetBool(string parameter, bool value) => Write(StringToHash(parameter), parameter, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Write(hash, null, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string parameter) => Read(StringToHash(parameter), parameter, AnimatorParameterType.Bool) != 0f;

    public bool GetBool(int hash) => Read(hash, null, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string parameter, float value) => Write(StringToHash(parameter), parameter, AnimatorParameterType.Float, value);

    public void SetFloat(int hash, float value) => Write(hash, null, AnimatorParameterType.Float, value);

    public float GetFloat(string parameter) => Read(StringToHash(parameter), parameter, AnimatorParameterType.Float);

    public float GetFloat(int hash) => Read(hash, null, AnimatorParameterType.Float);

    /// <summary>Sets the trigger until a transition that tests it fires.</summary>
    public void SetTrigger(string parameter) => Write(StringToHash(parameter), parameter, AnimatorParameterType.Trigger, 1f);

    public void SetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string parameter) => Write(StringToHash(parameter), parameter, AnimatorParameterType.Trigger, 0f);

    public void ResetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// Jumps to a state at a normalised time. With <see cref="Speed"/> 0 this samples the state's pose there;
    /// its enter hooks run in the next animation phase. Events at exactly that time are called once it plays on.
    /// </summary>
    public void Play(string state, float normalizedTime = 0f) => Play(StringToHash(state), normalizedTime, state);

    public void Play(int stateHash, float normalizedTime = 0f) => Play(stateHash, normalizedTime, null);

    /// <summary>Parameters back to their defaults and the default state from its start.</summary>
    public void Rebind()
    {
        values = new float[controller?.Parameters.Count ?? 0];
        conditionsSettled = false;
        for (var i = 0; i < values.Length; i++)
            values[i] = controller!.Parameters[i].DefaultValue;
        CurrentState = null;
        if (controller?.DefaultState is { } state)
            Enter(state, 0f);
    }

    /// <summary>Calls <paramref name="handler"/> whenever a clip raises <paramref name="functionName"/>.</summary>
    public void AddEventHandler(string functionName, Action handler) =>
        eventHandlers[functionName] = eventHandlers.TryGetValue(functionName, out var existing) ? existing + handler : handler;

    public void RemoveEventHandler(string functionName, Action handler)
    {
        if (!eventHandlers.TryGetValue(functionName, out var existing))
            return;
        if (existing - handler is { } rest)
            eventHandlers[functionName] = rest;
        else
            eventHandlers.Remove(functionName);
    }

    /// <summary>One frame of <paramref name="scaled"/> game time or, in unscaled mode, <paramref name="unscaled"/> real time.</summary>
    internal void Advance(float scaled, float unscaled)
    {
        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled;
        var seconds = Math.Max(delta * speed, 0f);
        for (var i = 0; i < MaxSwitchesPerFrame && CurrentState is not null; i++)
            if (!AdvanceStep(ref seconds))
                return;
    }

    protected internal override void OnEnable() => Registry.Add(this);

    protected internal override void OnDisable()
    {
        Registry.Remove(this);
        if (!Object.ActiveInHierarchy && !KeepStateOnDisable)
            Rebind();
    }

    private RenderRegistry Registry => registry ??= Engine.Current.Service<RenderRegistry>();

    /// <summary>
    /// Hooks, then one transition or the clip's advance. True when the state changed and what is left of the
    /// frame's time goes on in the new state.
    /// </summary>
    private bool AdvanceStep(ref float seconds)
    {
        var version = playVersion;
        RunEnterHooks(version);
        if (Interrupted(version) || TrySwitchOnConditions())
            return KeepsRunning();
        var state = CurrentState!;
        var rate = Rate(state);
        var from = NormalizedTime;
        var to = from + seconds * rate / state.ClipLength;
        var exit = FindExit(state, from, ref to);
        if (!FireEvents(state, from, to, version))
        {
            // A handler switched, froze or reset the animator: the rest of this frame's time is dropped.
            seconds = 0f;
            return KeepsRunning();
        }
        if (to > from)
            atStateStart = false;
        NormalizedTime = to;
        if (exit is null)
            return false;
        seconds = Math.Max(seconds - (to - from) * state.ClipLength / rate, 0f);
        Switch(exit);
        return true;
    }

    /// <summary>After a hook, an event or a transition changed things: go on unless frozen, destroyed or reset.</summary>
    private bool KeepsRunning() => IsActiveAndEnabled && CurrentState is not null;

    private bool Interrupted(int version) => version != playVersion || !IsActiveAndEnabled || CurrentState is null;

    private void RunEnterHooks(int version)
    {
        if (!enterPending)
            return;
        enterPending = false;
        var state = CurrentState!;
        for (var i = 0; i < state.Hooks.Count && !Interrupted(version); i++)
        {
            try
            {
                state.Hooks[i].OnStateEnter(this, state);
            }
            catch (Exception exception)
            {
                Log.Exception($"Enter hook of state '{state.Name}' on '{Object.Name}'", exception);
            }
        }
    }

    private bool TrySwitchOnConditions()
    {
        if (conditionsSettled && settledTransitions == controller!.TransitionsVersion)
            return false;
        var anyState = controller!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (!transition.HasExitTime && (transition.CanTransitionToSelf || transition.Target != CurrentState) && Holds(transition))
                return Switch(transition);
        }
        var own = CurrentState!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (!own[i].HasExitTime && Holds(own[i]))
                return Switch(own[i]);
        (conditionsSettled, settledTransitions) = (true, controller.TransitionsVersion);
        return false;
    }

    /// <summary>The earliest exit-time transition due in (from, to] whose conditions hold; <paramref name="to"/> becomes its time.</summary>
    private AnimatorTransition? FindExit(AnimatorState state, float from, ref float to)
    {
        AnimatorTransition? found = null;
        for (var i = 0; i < state.Transitions.Count; i++)
        {
            var transition = state.Transitions[i];
            if (!transition.HasExitTime)
                continue;
            var point = NextExitPoint(transition.ExitTime, from);
            if (point <= to && (found is null || point < to) && Holds(transition))
                (found, to) = (transition, point);
        }
        return found;
    }

    private static float NextExitPoint(float exitTime, float from)
    {
        if (exitTime >= 1f)
            return exitTime > from ? exitTime : float.PositiveInfinity;
        var point = MathF.Floor(from) + exitTime;
        return point > from ? point : point + 1f;
    }

    /// <summary>Calls the events due in (from, to], in time order; false when a handler changed or froze the animator.</summary>
    private bool FireEvents(AnimatorState state, float from, float to, int version)
    {
        if (to <= from || state.Events.Count == 0)
            return true;
        var lastCycle = state.Loop ? (int)MathF.Floor(to) : 0;
        var firstCycle = state.Loop ? Math.Max((int)MathF.Floor(from), lastCycle - MaxCyclesPerFrame) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < state.Events.Count; i++)
            {
                var point = cycle + state.Events[i].Time / state.ClipLength;
                if (point > to || point < from || (point == from && !atStateStart))
                    continue;
                NormalizedTime = point;
                Dispatch(state.Events[i].FunctionName);
                if (Interrupted(version))
                    return false;
            }
        }
        return true;
    }

    private void Dispatch(string functionName)
    {
        if (!eventHandlers.TryGetValue(functionName, out var handler))
        {
            if ((reportedUnhandled ??= []).Add(functionName))
                Log.Warning($"Animation event '{functionName}' on '{Object.Name}' has no handler.");
            return;
        }
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Log.Exception($"Animation event '{functionName}' on '{Object.Name}'", exception);
        }
    }

    private bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values[conditions[i].Parameter.Index]))
                return false;
        return true;
    }

    private bool Switch(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger)
                values[conditions[i].Parameter.Index] = 0f;
        Enter(transition.Target, 0f);
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        CurrentState = state;
        NormalizedTime = normalizedTime;
        conditionsSettled = false;
        atStateStart = true;
        enterPending = true;
        playVersion++;
    }

    private float Rate(AnimatorState state)
    {
        var rate = state.Speed;
        if (state.SpeedParameter is { } parameter)
            rate *= values[parameter.Index];
        return float.IsNaN(rate) ? 0f : Math.Max(rate, 0f);
    }

    private void Play(int stateHash, float normalizedTime, string? name)
    {
        if (controller?.FindState(stateHash) is not { } state)
        {
            Log.Warning($"Animator on '{Object.Name}' has no state '{name ?? stateHash.ToString()}'.");
            return;
        }
        Enter(state, float.IsNaN(normalizedTime) ? 0f : Math.Max(normalizedTime, 0f));
    }

    private void Write(int hash, string? name, AnimatorParameterType type, float value)
    {
        if (Slot(hash, name, type) is not (var slot and >= 0) || values[slot] == value)
            return;
        values[slot] = value;
        conditionsSettled = false;
    }

    private float Read(int hash, string? name, AnimatorParameterType type) =>
        Slot(hash, name, type) is var slot and >= 0 ? values[slot] : 0f;

    private int Slot(int hash, string? name, AnimatorParameterType type)
    {
        var index = controller?.IndexOf(hash) ?? -1;
        var declared = index >= 0 ? controller!.Parameters[index] : null;
        if (declared?.Type == type)
            return index;
        var what = name ?? $"#{hash}";
        Log.Warning(declared is null
            ? $"Animator on '{Object.Name}' has no parameter '{what}'."
            : $"Parameter '{declared.Name}' on '{Object.Name}' is a {declared.Type}, not a {type}.");
        return -1;
    }
}
