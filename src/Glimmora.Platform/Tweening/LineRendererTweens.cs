using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tweening;

/// <summary>Tweens of a line's colours (a bolt fading in and out), with the line as target.</summary>
public static class LineRendererTweens
{
    /// <summary>
    /// Sets both ends of the line to <paramref name="from"/> at once and blends both to <paramref name="to"/>
    /// over <paramref name="duration"/>; the whole line keeps one colour all the way.
    /// </summary>
    public static Tween TweenColors(this LineRenderer line, Color from, Color to, float duration)
    {
        line.StartColor = line.EndColor = from;
        return Tween.To(() => line.StartColor.ToVector4(), v => line.StartColor = line.EndColor = Color.FromVector4(v), to.ToVector4(), duration)
            .SetTarget(line);
    }
}
