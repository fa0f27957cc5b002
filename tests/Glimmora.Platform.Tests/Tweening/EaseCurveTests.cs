/*
 * Evaluates ease curves directly at chosen points in time, with no host and no running tween. It
 * checks known values, both ends, the overshoot of the elastic ease and the number of flashes,
 * mostly to five decimals.
 */
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class EaseCurveTests
{
    /// <summary>
    /// InOutQuad at 0.25 is 2 · 0.25² = 0.125 and mirrors to 0.875 at 0.75. InBack is below zero at
    /// 0.5 because it pulls back before it moves on; OutBack mirrors that above one.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    [InlineData(Ease.OutFlash, 0.5f, 0.75f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    public void Eases_give_their_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutFlash)]
    public void Every_ease_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Elastic_overshoots_the_end_with_the_game_s_amplitude_and_default_period()
    {
        var peak = 0f;
        // An ease that merely approached its end would peak at 1 and miss the lower bound of 1.05.
        for (var t = 0f; t <= 1f; t += 0.01f)
            peak = MathF.Max(peak, EaseCurves.Evaluate(Ease.OutElastic, t, 1.70158f, 0f));
        Assert.InRange(peak, 1.05f, 2f);
    }

    /// <summary>
    /// Each flash takes 1/n of the time and the direction alternates. With 2 flashes the value is 1
    /// at half time and 0 at the end; with 4, two flashes have passed at half time, so it is back
    /// at 0. An odd count ends on 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(4f, 0.5f, 0f)]
    public void An_overshoot_of_n_gives_n_alternating_flashes(float flashes, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(Ease.Flash, t, flashes), 5);
}
