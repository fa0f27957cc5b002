/*
 * Supplies ValueTween with Vector4 arithmetic; Distance spans all four components, so in a
 * speed-based colour tween a change of alpha adds time too.
 */
using System.Numerics;

namespace Glimmora.Platform.Tweening;

internal readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public static Vector4 Delta(Vector4 from, Vector4 to) => to - from;

    public static Vector4 Shift(Vector4 value, Vector4 delta, int times) => value + delta * times;

    public static float Distance(Vector4 from, Vector4 to) => Vector4.Distance(from, to);
}
