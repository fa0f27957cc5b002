/*
 * Supplies ValueTween with Vector3 arithmetic; Shift carries incremental loops onward, so a
 * component going from 2 to 5 gains 6 in loop 2.
 */
using System.Numerics;

namespace Glimmora.Platform.Tweening;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public static Vector3 Shift(Vector3 value, Vector3 delta, int times) => value + delta * times;

    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
