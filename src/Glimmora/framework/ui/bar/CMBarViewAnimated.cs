using Glimmora.Platform.Tweening;

namespace Nubrick.UI.Bar;

/// <summary>
/// A value bar whose fill slides to each new value over <see cref="speed0"/> seconds of game time (it stands
/// still while paused), while the text changes at once. A new value first completes the running slide.
/// </summary>
public class CMBarViewAnimated : CMBarView
{
    public float speed0;

    private Tween fillTween;

    public override void Redraw()
    {
        if (fillImage0?.RectTransform is { } fill)
        {
            fillTween.Complete();
            var target = fill.AnchorMax with { X = fillAmount };
            fillTween = Tween.To(() => fill.AnchorMax, v => fill.AnchorMax = v, target, speed0).SetTarget(fill);
        }
        RedrawText();
    }
}
