using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tweening;

/// <summary>Tweens of a transform's placement. Each has the transform as its target, so kill or complete by target finds it.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>The local height alone; x and z stay free for others to move.</summary>
    public static Tween TweenLocalY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .SetTarget(transform);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>To a local rotation along the shorter arc.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tween.To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    /// <summary>
    /// Turns by <paramref name="eulerDegrees"/> about the local axes (z, then x, then y) on top of the rotation at
    /// the start, any number of turns: 1080 about y spins three times. Incremental loops keep turning.
    /// </summary>
    public static Tween TweenLocalRotationBy(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var rest = Quaternion.Identity;
        return Tween.To(() => Capture(transform, out rest), v => transform.LocalRotation = rest * FromEuler(v), eulerDegrees, duration)
            .SetTarget(transform);
    }

    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        Tween.Path(() => transform.Position, v => transform.Position = v, waypoints, duration, pathType).SetTarget(transform);

    public static Tween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        Tween.Path(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, pathType).SetTarget(transform);

    public static Tween PunchLocalPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Tween PunchLocalScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Tween ShakeLocalPosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tween.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(transform);

    public static Tween ShakeLocalPosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakeLocalPosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis around the rotation at the start.</summary>
    public static Tween ShakeLocalRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var rest = Quaternion.Identity;
        return Tween.Shake(() => Capture(transform, out rest), v => transform.LocalRotation = rest * FromEuler(v), duration, strength,
            vibrato, randomness, snapping: false, fadeOut).SetTarget(transform);
    }

    public static Tween ShakeLocalRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeLocalRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    // Rotations that add to the one at the start: the tweened value is the offset in Euler degrees from it.
    private static Vector3 Capture(Transform transform, out Quaternion rest)
    {
        rest = transform.LocalRotation;
        return Vector3.Zero;
    }

    private static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }
}
