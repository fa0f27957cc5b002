namespace Glimmora.Platform.Tweening;

/// <summary>A handle to a tween or sequence; the settings in <see cref="TweenSettings"/> work on both.</summary>
public interface ITweenHandle
{
    /// <summary>True while the tween runs: false once it completed or was killed, and for an empty handle.</summary>
    bool IsActive { get; }

    /// <summary>The pooled tween, or null when the handle is stale or empty.</summary>
    internal TweenCore? Live { get; }
}
