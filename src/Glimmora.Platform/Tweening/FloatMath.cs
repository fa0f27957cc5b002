/*
 * Supplies float arithmetic to value tweens; t is not clamped, so Lerp(0, 10, 1.1) gives 11 when
 * an ease overshoots.
 */
namespace Glimmora.Platform.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Delta(float from, float to) => to - from;

    public static float Shift(float value, float delta, int times) => value + delta * times;

    public static float Distance(float from, float to) => MathF.Abs(to - from);
}
