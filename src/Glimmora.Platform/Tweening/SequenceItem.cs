namespace Glimmora.Platform.Tweening;

/// <summary>One entry of a sequence's timeline: a tween (or nested sequence) or a callback, at a time.</summary>
internal struct SequenceItem(float time, TweenCore? tween, Action? callback)
{
    public readonly float Time = time;
    public readonly TweenCore? Tween = tween;
    public readonly Action? Callback = callback;

    /// <summary>Where the tween was last placed, in its own seconds; below zero before it is reached.</summary>
    public float LastLocal = -1f;

    /// <summary>The callback fired, or the tween's completion was raised, in the current loop.</summary>
    public bool Done;
}
