using System.Globalization;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>A progress bar with its percentage: the fill's right edge sits at the fraction.</summary>
public sealed class LoadingBarView : View
{
    public Label? energyText;
    public RectTransform? energyFill;

    /// <summary>Shows <paramref name="value"/> (0..1); the percentage rounds half to even, as 12.5 reads 12.</summary>
    public void SetValue(float value)
    {
        var percent = Math.Round(value * 100.0, MidpointRounding.ToEven);
        if (energyText is not null)
            energyText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        if (energyFill is not null)
            energyFill.AnchorMax = energyFill.AnchorMax with { X = value };
    }
}
