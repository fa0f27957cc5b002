namespace Glimmora.Platform.Tweening;

/// <summary>The arithmetic a value tween needs of its value type, resolved at compile time so updates stay inlined.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped interpolation: eases that overshoot go beyond the end.</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Delta(T from, T to);

    /// <summary><paramref name="value"/> moved on by <paramref name="times"/> of <paramref name="delta"/> (incremental loops).</summary>
    static abstract T Shift(T value, T delta, int times);

    /// <summary>The distance a speed-based tween divides by its speed.</summary>
    static abstract float Distance(T from, T to);
}
