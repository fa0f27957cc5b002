namespace Glimmora.Platform.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> at a fraction of a loop in [0, 1]; 0 maps to 0 and 1 to 1 except for flashes.</summary>
public static class EaseCurves
{
    public const float DefaultOvershoot = 1.70158f;

    private const float DefaultElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
        Ease.OutCirc => MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f))),
        Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
        Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((overshoot + 1f) * (t - 1f) + overshoot),
        Ease.InElastic => 1f - OutElastic(1f - t, overshoot, period),
        Ease.OutElastic => OutElastic(t, overshoot, period),
        Ease.InFlash => Flashes(t, overshoot, Ease.InQuad),
        Ease.OutFlash => Flashes(t, overshoot, Ease.OutQuad),
        Ease.Flash => Flashes(t, overshoot, Ease.Linear),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        if (period <= 0f)
            period = DefaultElasticPeriod;
        float shift;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / (2f * MathF.PI) * MathF.Asin(1f / amplitude);
        }
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * 2f * MathF.PI / period) + 1f;
    }

    // n flashes alternate between the start (0) and the end (1): an odd count ends at the end, an even one
    // back at the start. Below 2 the overshoot means a single flash.
    private static float Flashes(float t, float overshoot, Ease shape)
    {
        var count = overshoot >= 2f ? (int)overshoot : 1;
        var scaled = MathF.Min(t, 1f) * count;
        var index = System.Math.Min((int)scaled, count - 1);
        var local = Evaluate(shape, scaled - index);
        return (index & 1) == 0 ? local : 1f - local;
    }
}
