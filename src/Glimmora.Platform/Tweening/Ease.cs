namespace Glimmora.Platform.Tweening;

/// <summary>The shape of a tween's progress over one loop. Tweens that name none use <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    OutCirc,

    /// <summary>Pulls back before moving; the overshoot parameter sets how far (1.70158 by default).</summary>
    InBack,

    /// <summary>Overshoots the end and settles; the overshoot parameter sets how far (1.70158 by default).</summary>
    OutBack,

    /// <summary>Wobbles out of the start; amplitude and period set the wobble.</summary>
    InElastic,

    /// <summary>Wobbles around the end before settling; amplitude and period set the wobble.</summary>
    OutElastic,

    /// <summary>One flash with an accelerating shape, or n alternating flashes for an overshoot n of at least 2.</summary>
    InFlash,

    /// <summary>One flash with a decelerating shape, or n alternating flashes for an overshoot n of at least 2.</summary>
    OutFlash,

    /// <summary>One flash at even pace, or n alternating flashes for an overshoot n of at least 2.</summary>
    Flash,
}
