namespace Glimmora.Platform.Rendering;

/// <summary>
/// The shared definition an animator runs: parameters, states with their clips, and transitions, including
/// transitions from any state (tested before the current state's own). The first state added is the default.
/// Content builds one per kind of model; many animators run the same controller.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<int, int> parameterIndex = [];
    private readonly Dictionary<int, AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState? DefaultState { get; set; }

    public AnimatorParameter AddParameter(string parameter, AnimatorParameterType type, float defaultValue = 0f)
    {
        var declared = new AnimatorParameter(parameter, type, type == AnimatorParameterType.Float ? defaultValue : defaultValue != 0f ? 1f : 0f) { Index = parameters.Count };
        if (!parameterIndex.TryAdd(declared.Hash, parameters.Count))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter}'.", nameof(parameter));
        parameters.Add(declared);
        return declared;
    }

    public AnimatorParameter AddBool(string parameter, bool defaultValue = false) =>
        AddParameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorParameter AddTrigger(string parameter) => AddParameter(parameter, AnimatorParameterType.Trigger);

    public AnimatorParameter AddFloat(string parameter, float defaultValue = 0f) =>
        AddParameter(parameter, AnimatorParameterType.Float, defaultValue);

    public AnimatorState AddState(string state, float clipLength, bool loop = false)
    {
        var added = new AnimatorState(this, state, clipLength, loop);
        if (!states.TryAdd(added.Hash, added))
            throw new ArgumentException($"Controller '{Name}' already has a state '{state}'.", nameof(state));
        DefaultState ??= added;
        return added;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState target)
    {
        var transition = new AnimatorTransition(this, target);
        anyStateTransitions.Add(transition);
        TransitionsChanged();
        return transition;
    }

    /// <summary>Changes whenever a transition is added or changes what it tests, so an animator knows its last test may be out of date.</summary>
    internal int TransitionsVersion { get; private set; }

    internal void TransitionsChanged() => TransitionsVersion++;

    public AnimatorState? FindState(int hash) => states.GetValueOrDefault(hash);

    public AnimatorParameter? FindParameter(int hash) =>
        parameterIndex.TryGetValue(hash, out var index) ? parameters[index] : null;

    internal int IndexOf(int parameterHash) => parameterIndex.GetValueOrDefault(parameterHash, -1);
}
