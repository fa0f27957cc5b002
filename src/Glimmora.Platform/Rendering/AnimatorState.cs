namespace Glimmora.Platform.Rendering;

/// <summary>
/// A state of a controller: one clip of <see cref="ClipLength"/> seconds, played once or looped, with events at
/// clip times, transitions out, and hooks told when an animator enters it.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimationEvent> events = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<AnimatorStateHook> hooks = [];

    internal AnimatorState(AnimatorController controller, string name, float clipLength, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(clipLength);
        this.controller = controller;
        Name = name;
        Hash = Animator.StringToHash(name);
        ClipLength = clipLength;
        Loop = loop;
    }

    public string Name { get; }

    public int Hash { get; }

    public float ClipLength { get; }

    public bool Loop { get; }

    /// <summary>Playback rate of the clip; multiplied by the speed parameter when one is set.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> (an attack's speed), or none.</summary>
    public AnimatorParameter? SpeedParameter { get; private set; }

    /// <summary>In clip-time order; events of equal time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<AnimatorStateHook> Hooks => hooks;

    public AnimatorState AddEvent(float time, string functionName)
    {
        if (time < 0f || time > ClipLength)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"State '{Name}' has a clip of {ClipLength} s.");
        var index = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(index, new AnimationEvent(time, functionName));
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState target)
    {
        var transition = new AnimatorTransition(controller, target);
        transitions.Add(transition);
        controller.TransitionsChanged();
        return transition;
    }

    public AnimatorState AddHook(AnimatorStateHook hook)
    {
        hooks.Add(hook);
        return this;
    }

    public AnimatorState SetSpeedParameter(string parameter)
    {
        var declared = controller.FindParameter(Animator.StringToHash(parameter));
        if (declared is not { Type: AnimatorParameterType.Float })
            throw new ArgumentException($"Controller '{controller.Name}' has no float parameter '{parameter}'.", nameof(parameter));
        SpeedParameter = declared;
        return this;
    }
}
