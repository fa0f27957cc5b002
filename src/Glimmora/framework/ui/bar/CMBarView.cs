using System.Globalization;
using Glimmora.Platform.UI;

namespace Nubrick.UI.Bar;

/// <summary>A fill bar that also prints its current and maximum value, either or both as the editor chose.</summary>
public class CMBarView : BarView
{
    public Label? text;
    public bool visibleCurrent;
    public bool visibleMax;
    public float current;
    public float max;

    /// <summary>
    /// Shows current over max. With a max of 0 the bar is full for a positive current and empty otherwise, rather
    /// than dividing by zero.
    /// </summary>
    public void SetValue(float current, float max)
    {
        (this.current, this.max) = (current, max);
        SetValue(max == 0f ? (current > 0f ? 1f : 0f) : current / max);
    }

    public override void Redraw()
    {
        base.Redraw();
        RedrawText();
    }

    public virtual void RedrawText()
    {
        if (text is null)
            return;
        text.Text = (visibleCurrent, visibleMax) switch
        {
            (true, true) => string.Format(CultureInfo.CurrentCulture, "{0}/{1}", current, max),
            (true, false) => current.ToString(CultureInfo.InvariantCulture),
            (false, true) => max.ToString(CultureInfo.InvariantCulture),
            _ => string.Empty,
        };
    }
}
