/*
 * Moves a Vector3 out and back around its start value along straight segments, for both punches
 * and shakes. A setup call stores the parameters; Capture, run once when the delay has passed,
 * then reads the start and plans two parallel lists: the progress at which each segment ends and
 * the offset it reaches. Apply only interpolates within that plan, so every loop replays the same
 * motion.
 */
using System.Numerics;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// Punch and shake: max(2, trunc(vibrato × duration)) straight segments of slowly rising length, each
/// heading for an offset from the start value; the last one returns to the start.
/// </summary>
internal sealed class VibrationTween : TweenCore
{
    private readonly List<Vector3> offsets = [];
    private readonly List<float> ends = [];
    private Func<Vector3> getter = null!;
    private Action<Vector3> setter = null!;
    private Vector3 start;
    private Vector3 strength;
    private int vibrato;
    /// <summary>
    /// Elasticity clamped to [0, 1] for a punch, an angle in degrees for a shake; isShake tells
    /// which.
    /// </summary>
    private float elasticityOrRandomness;
    private bool isShake;
    private bool snapping;
    private bool fadeOut;

    internal void SetupPunch(Func<Vector3> read, Action<Vector3> write, Vector3 punch, float duration, int vibrations, float elasticity)
    {
        Setup(read, write, punch, duration, vibrations);
        (isShake, elasticityOrRandomness, snapping, fadeOut) = (false, System.Math.Clamp(elasticity, 0f, 1f), false, true);
    }

    internal void SetupShake(Func<Vector3> read, Action<Vector3> write, Vector3 amount, float duration, int vibrations,
        float randomness, bool snap, bool fade)
    {
        Setup(read, write, amount, duration, vibrations);
        (isShake, elasticityOrRandomness, snapping, fadeOut) = (true, randomness, snap, fade);
    }

    internal override void Clear()
    {
        base.Clear();
        getter = null!;
        setter = null!;
    }

    protected override void Capture()
    {
        start = getter();
        // Reads DurationOrSpeed because the base class sets Duration only after Capture returns.
        // The minimum of two keeps count - 1, a divisor in the planning below, above zero.
        var count = System.Math.Max(2, (int)(vibrato * DurationOrSpeed));
        PlanTimes(count);
        offsets.Clear();
        var heading = Vector3.Zero;
        for (var i = 0; i < count - 1; i++)
            offsets.Add(isShake ? ShakeOffset(i, count, ref heading) : PunchOffset(i, count));
        offsets.Add(Vector3.Zero);
    }

    protected override void Apply(float eased, int loop, bool backwards)
    {
        // An ease that overshoots is held at the ends here, since the plan has no segment outside
        // [0, 1].
        var t = System.Math.Clamp(eased, 0f, 1f);
        var segment = 0;
        while (segment < ends.Count - 1 && ends[segment] < t)
            segment++;
        var segmentStart = segment == 0 ? 0f : ends[segment - 1];
        var from = segment == 0 ? Vector3.Zero : offsets[segment - 1];
        var within = (t - segmentStart) / (ends[segment] - segmentStart);
        var value = start + Vector3.Lerp(from, offsets[segment], within);
        setter(snapping ? Round(value) : value);
    }

    private void Setup(Func<Vector3> read, Action<Vector3> write, Vector3 amount, float duration, int vibrations)
    {
        (getter, setter, strength, DurationOrSpeed, vibrato) = (read, write, amount, duration, vibrations);
    }

    // Segment k lasts (1 + k / (count - 1)) parts: the vibration slows a little as it dies down.
    private void PlanTimes(int count)
    {
        ends.Clear();
        var total = 0f;
        for (var k = 0; k < count; k++)
            total += 1f + k / (float)(count - 1);
        var sum = 0f;
        for (var k = 0; k < count; k++)
        {
            sum += 1f + k / (float)(count - 1);
            // The last end is exactly 1, free of rounding, so full progress lands on the final
            // zero offset. Three segments last 1, 1.5 and 2 parts of 4.5 and end at about 0.22,
            // 0.56 and 1.
            ends.Add(k == count - 1 ? 1f : sum / total);
        }
    }

    private Vector3 PunchOffset(int i, int count)
    {
        // Odd segments swing to the opposite side. With elasticity 0.5 and count 5, the offsets
        // are 1, -0.375, 0.25 and -0.125 times the punch, then zero.
        var swing = i == 0 ? 1f : ((i & 1) == 0 ? elasticityOrRandomness : -elasticityOrRandomness);
        return strength * swing * Fade(i, count);
    }

    // Each heading turns back from the last one, give or take the randomness; the tilt out of the x-y plane
    // stays within the randomness too, so a 2-D shake (z strength 0) stays flat.
    private Vector3 ShakeOffset(int i, int count, ref Vector3 heading)
    {
        var turn = elasticityOrRandomness;
        var angle = i == 0 ? Range(0f, 360f) : MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI + 180f + Range(-turn, turn);
        var tilt = System.Math.Clamp(Range(-turn, turn), -90f, 90f);
        var (a, b) = (angle * MathF.PI / 180f, tilt * MathF.PI / 180f);
        // Stored before strength and fade are applied, so uneven strengths don't bend the angle
        // that the next heading turns back from.
        heading = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(a) * MathF.Cos(b), MathF.Sin(b));
        return heading * strength * (fadeOut ? Fade(i, count) : 1f);
    }

    private static float Fade(int i, int count) => (count - 1 - i) / (float)(count - 1);

    private float Range(float min, float max) => min + (max - min) * Owner.RandomValue();

    private static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven), MathF.Round(v.Z, MidpointRounding.ToEven));
}
