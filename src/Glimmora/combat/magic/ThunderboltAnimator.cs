using System.Numerics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Random;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Pooler;
using Nubrick.Helpers.Extensions;

namespace Magic;

/// <summary>
/// Draws one lightning bolt with a few jittering lines: they fade in, the bolt grows from its top point to its bottom
/// point a step per redraw, flickers there, strikes and fades out. The whole timeline is one eased sequence, so its
/// redraws and the strike come at eased times. Pooled: a bolt taken back is stopped, so nothing of it runs on.
/// </summary>
public sealed class ThunderboltAnimator : PoolableObject
{
    public const float FadeInSeconds = 0.3f;

    public LineRenderer[] lines = [];

    public ThunderboltAnimatorData data;

    public Sequence sequence;

    private Action? onThunder;
    private Action? endCallback;
    private float stepCount;
    private int redraws;
    private Action? redraw;
    private Action? strike;
    private Action? fadedOut;

    /// <summary>Stops whatever ran before, empties the lines and fades them in from clear to white.</summary>
    public ThunderboltAnimator OnReset()
    {
        Stop();
        foreach (var line in lines)
        {
            line.PositionCount = 0;
            line.TweenColors(Color.Clear, Color.White, FadeInSeconds);
        }
        return this;
    }

    /// <summary>
    /// Plays the bolt after its delay: a redraw every update step while it grows and flickers, then
    /// <paramref name="onThunder"/> and the fade, whose end calls <paramref name="endCallback"/> once per line. A bolt
    /// without length or growth step cannot grow: it is drawn at full length from its first redraw.
    /// </summary>
    public void Animate(ThunderboltAnimatorData animatorData, Action? onThunder, Action? endCallback)
    {
        sequence.Kill();
        (data, this.onThunder, this.endCallback, redraws) = (animatorData, onThunder, endCallback, 0);
        var grows = animatorData.UpdateStep > 0f && animatorData.From != animatorData.To;
        if (!grows)
            Log.Warning("A thunderbolt needs a growth step above 0 and two different end points; it is drawn at full length at once.");
        stepCount = grows ? Vector3.Distance(animatorData.From, animatorData.To) / animatorData.UpdateStep : 0f;
        var flicker = animatorData.UpdateTimeStep > 0f ? (int)MathF.Round(animatorData.ThunderDuration / animatorData.UpdateTimeStep, MidpointRounding.ToEven) : 0;
        sequence = Sequence.Create().AppendInterval(animatorData.Delay);
        for (var i = 0; i < stepCount + flicker; i++)
            sequence.AppendInterval(animatorData.UpdateTimeStep).AppendCallback(redraw ??= Redraw);
        sequence.AppendCallback(strike ??= Strike).SetEase(animatorData.Ease);
    }

    /// <summary>Jitters every line's points along the first <paramref name="value"/> of the bolt (1 reaches its bottom point).</summary>
    public void UpdateAnimator(float value)
    {
        var count = data.PointsCount;
        foreach (var line in lines)
        {
            line.PositionCount = count;
            for (var i = 0; i < count; i++)
            {
                var along = Math.Clamp((i + 1) / (float)count * value, 0f, 1f);
                var offset = count == 1 ? Vector3.Zero : Vector3.One.Random(data.MotionMinMax);
                line.SetPosition(i, Vector3.Lerp(data.From, data.To, along) + offset);
                line.WidthMultiplier = GlobalRandom.Range(data.WidthMinMax.X, data.WidthMinMax.Y);
            }
        }
    }

    /// <summary>Kills the timeline and the line fades; no redraw, strike or end call of this bolt comes any more.</summary>
    public void Stop()
    {
        sequence.Kill();
        foreach (var line in lines)
            Tween.KillAll(line);
        (onThunder, endCallback) = (null, null);
    }

    private void Redraw()
    {
        UpdateAnimator(stepCount > 0f ? redraws / stepCount : 1f);
        redraws++;
    }

    private void Strike()
    {
        onThunder?.Invoke();
        foreach (var line in lines)
            line.TweenColors(Color.White, Color.Clear, data.FadeoutDuration).OnComplete(fadedOut ??= FadedOut);
    }

    private void FadedOut() => endCallback?.Invoke();
}
