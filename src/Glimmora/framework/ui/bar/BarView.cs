using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;

namespace Nubrick.UI.Bar;

/// <summary>A fill bar: the fill image's upper anchor x is the shown fraction, so it spans that share of the bar from the left.</summary>
public class BarView : Behaviour
{
    public float fillAmount;
    public Image? fillImage0;

    /// <summary>Shows <paramref name="amount"/> clamped to [0, 1]; a value that is not a number shows an empty bar.</summary>
    public void SetValue(float amount)
    {
        fillAmount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        Redraw();
    }

    public virtual void Redraw()
    {
        if (fillImage0?.RectTransform is { } fill)
            fill.AnchorMax = fill.AnchorMax with { X = fillAmount };
    }
}
