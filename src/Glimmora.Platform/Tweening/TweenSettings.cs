namespace Glimmora.Platform.Tweening;

/// <summary>
/// Settings and control shared by tweens and sequences, chained on the handle. Settings take effect when the
/// tween starts, so set them in the call that creates it. Kill and complete do nothing on a tween that is
/// inside a sequence: the sequence controls it.
/// </summary>
public static class TweenSettings
{
    /// <summary>Ease with its parameters: the overshoot of Back (the amplitude of Elastic, the count of flashes) and the period of Elastic (0 for the default).</summary>
    public static T SetEase<T>(this T handle, Ease ease, float overshootOrAmplitude = EaseCurves.DefaultOvershoot, float period = 0f)
        where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            (tween.Ease, tween.Overshoot, tween.Period, tween.CustomEase) = (ease, overshootOrAmplitude, period, null);
        return handle;
    }

    /// <summary>A custom curve from progress in [0, 1] to eased progress, such as a keyframed curve.</summary>
    public static T SetEase<T>(this T handle, Func<float, float> curve) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.CustomEase = curve;
        return handle;
    }

    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.Delay = MathF.Max(0f, seconds);
        return handle;
    }

    /// <summary>Loop count (-1 for endless; 0 counts as 1) and what each new loop does.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            (tween.Loops, tween.LoopType) = (loops < 0 ? -1 : System.Math.Max(1, loops), loopType);
        return handle;
    }

    public static T SetUpdate<T>(this T handle, TweenUpdate update) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.UpdateType = update;
        return handle;
    }

    /// <summary>The object the tween belongs to: kill or complete by target finds it, and its destruction kills the tween.</summary>
    public static T SetTarget<T>(this T handle, object target) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.Target = target;
        return handle;
    }

    /// <summary>Fires at the first update after the delay, never inside the creating call.</summary>
    public static T OnStart<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.OnStart = callback;
        return handle;
    }

    /// <summary>Fires after every update has written the value.</summary>
    public static T OnUpdate<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.OnUpdate = callback;
        return handle;
    }

    /// <summary>Fires in the update that reaches the end, after the final value is written, or on <see cref="Complete{T}"/>.</summary>
    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween)
            tween.OnComplete = callback;
        return handle;
    }

    /// <summary>Stops the tween where it stands, with no completion.</summary>
    public static void Kill<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Live is { Parent: null } tween)
            tween.Kill();
    }

    /// <summary>Jumps to the end (an endless tween to the end of its current loop), raises completion and stops.</summary>
    public static void Complete<T>(this T handle) where T : struct, ITweenHandle => handle.Live?.Complete();
}
