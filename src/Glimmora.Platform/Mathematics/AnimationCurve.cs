using System.Text.Json.Serialization;

namespace Glimmora.Platform.Mathematics;

/// <summary>
/// A keyframed curve: cubic Hermite segments between keys using each key's tangents, flat at the
/// first and last key's value outside the keyed range. Data assets hold it as a plain record
/// ({"Keys": [{"Time": 0, "Value": 0, "InTangent": 0, "OutTangent": 0}, ...]}); the keys are kept
/// in time order. <see cref="Evaluate"/> does not allocate.
/// </summary>
public sealed class AnimationCurve : IJsonOnDeserialized
{
    public Keyframe[] Keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        Keys = [.. keys];
        SortKeys();
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>A smooth start and stop between the two points (flat tangents at both ends).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        return Hermite(keys[next - 1], keys[next], time);
    }

    void IJsonOnDeserialized.OnDeserialized() => SortKeys();

    private void SortKeys()
    {
        Keys ??= [];
        Array.Sort(Keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f)
            return to.Value;
        var t = (time - from.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * from.Value
            + (t3 - 2f * t2 + t) * span * from.OutTangent
            + (-2f * t3 + 3f * t2) * to.Value
            + (t3 - t2) * span * to.InTangent;
    }
}
