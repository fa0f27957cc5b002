namespace Glimmora.Platform.Rendering;

/// <summary>
/// A switch to <see cref="Target"/> when every condition holds. Without an exit time it is tested every frame;
/// with one, only when the state's normalised time passes <see cref="ExitTime"/> (every cycle for exit times
/// below 1, once otherwise). Triggers among its conditions are consumed when it fires. The switch is instant.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];
    private bool hasExitTime;
    private bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController controller, AnimatorState target)
    {
        this.controller = controller;
        Target = target;
    }

    public AnimatorState Target { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime
    {
        get => hasExitTime;
        set
        {
            hasExitTime = value;
            controller.TransitionsChanged();
        }
    }

    /// <summary>Normalised time of the state at which an exit-time transition is tested.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set
        {
            canTransitionToSelf = value;
            controller.TransitionsChanged();
        }
    }

    /// <summary>Adds a condition on the controller's parameter <paramref name="parameter"/>; returns this transition.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var declared = controller.FindParameter(Animator.StringToHash(parameter))
            ?? throw new ArgumentException($"Controller '{controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        var numeric = mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less;
        if (numeric != (declared.Type == AnimatorParameterType.Float) || (declared.Type == AnimatorParameterType.Trigger && mode != AnimatorConditionMode.If))
            throw new ArgumentException($"Parameter '{parameter}' is a {declared.Type}: it cannot be tested with {mode}.", nameof(mode));
        conditions.Add(new AnimatorCondition(declared, mode, threshold));
        controller.TransitionsChanged();
        return this;
    }

    /// <summary>Makes this an exit-time transition at <paramref name="normalizedTime"/>; returns this transition.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
