/*
 * Supplies ValueTween with Vector2 arithmetic through static calls on the type; Lerp leaves t
 * unclamped, so an overshooting ease runs past the end.
 */
using System.Numerics;

namespace Glimmora.Platform.Tweening;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Delta(Vector2 from, Vector2 to) => to - from;

    public static Vector2 Shift(Vector2 value, Vector2 delta, int times) => value + delta * times;

    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
