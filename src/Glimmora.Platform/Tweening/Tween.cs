using System.Numerics;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// A handle to a running tween, and the factories that start them. Tweens start from the value the getter
/// reads when they begin (after their delay) and play on creation. A handle to a completed or killed tween
/// stays safe to use: it is inactive and every call on it does nothing.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore tween) => (core, version) = (tween, tween.Version);

    public bool IsActive => Live is not null;

    TweenCore? ITweenHandle.Live => Live;

    private TweenCore? Live => core is not null && core.Version == version ? core : null;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<float, FloatMath>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value<Vector3, Vector3Math>(getter, setter, end, duration);

    /// <summary>Four components together: a colour as (r, g, b, a), or a rectangle's edges.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Value<Vector4, Vector4Math>(getter, setter, end, duration);

    /// <summary>A rotation along the shorter arc; as speed-based, the speed is in degrees per second.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value<Quaternion, QuaternionMath>(getter, setter, end, duration);

    /// <summary>A move from the current value through <paramref name="waypoints"/>; as speed-based, by path length.</summary>
    public static Tween Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType pathType = PathType.Linear)
    {
        var tween = Tweens.Current.Create<PathTween>();
        tween.Setup(getter, setter, waypoints, duration, pathType);
        return new Tween(tween);
    }

    /// <summary>
    /// Swings the value out by <paramref name="punch"/> and back to where it started; <paramref name="elasticity"/>
    /// in [0, 1] sets how far each back-swing goes.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var tween = Tweens.Current.Create<VibrationTween>();
        tween.SetupPunch(getter, setter, punch, duration, vibrato, elasticity);
        return new Tween(tween);
    }

    /// <summary>
    /// Shakes the value around where it started, up to <paramref name="strength"/> per axis, each heading turned
    /// within ±<paramref name="randomness"/> degrees from the way back; snapping rounds to whole units.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var tween = Tweens.Current.Create<VibrationTween>();
        tween.SetupShake(getter, setter, strength, duration, vibrato, randomness, snapping, fadeOut);
        return new Tween(tween);
    }

    /// <summary>Kills every tween of <paramref name="target"/> where it stands; returns how many.</summary>
    public static int KillAll(object target) => Tweens.Current.KillAll(target);

    /// <summary>Completes every tween of <paramref name="target"/>, raising their completions; returns how many.</summary>
    public static int CompleteAll(object target) => Tweens.Current.CompleteAll(target);

    /// <summary>Makes the duration a speed: the duration becomes the distance to cover divided by it, fixed at the start.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live is { } tween)
            tween.SpeedBased = speedBased;
        return this;
    }

    private static Tween Value<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TMath : ITweenMath<T>
    {
        var tween = Tweens.Current.Create<ValueTween<T, TMath>>();
        tween.Setup(getter, setter, end, duration);
        return new Tween(tween);
    }
}
