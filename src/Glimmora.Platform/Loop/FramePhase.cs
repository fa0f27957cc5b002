namespace Glimmora.Platform.Loop;

/// <summary>The points of a frame where platform systems (input, physics, tweens, animators, storage) run.</summary>
public enum FramePhase
{
    /// <summary>Input poll and pointer routing, before everything else.</summary>
    Input,

    /// <summary>Inside every fixed step, after the physics-step hooks: fixed-step tweens, kinematic moves, trigger events.</summary>
    FixedStep,

    /// <summary>After task continuations: animators and particle timers.</summary>
    Animation,

    /// <summary>After late hooks: tweens, scaled then unscaled.</summary>
    Tween,

    /// <summary>Last, after the destroy queue and a scene switch: the preference store flush.</summary>
    EndOfFrame,
}
