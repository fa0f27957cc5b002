namespace Glimmora.Platform.Tweening;

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdate
{
    /// <summary>The tween phase of every frame, on scaled time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>The tween phase of every frame, on unscaled time: runs while the game is paused.</summary>
    Unscaled,

    /// <summary>Every fixed step, by the fixed delta: moves in step with physics.</summary>
    Fixed,
}
