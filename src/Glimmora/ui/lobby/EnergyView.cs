using System.Globalization;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>
/// The stored energy as "{0}/{1}" with a bar filled by its share of the maximum. Energy granted beyond the
/// maximum shows as it is, over a full bar. The icon is where energy fly-ins land.
/// </summary>
public sealed class EnergyView : View
{
    public const string Format = "{0}/{1}";

    public Label? energyText;
    public RectTransform? energyFill;
    public RectTransform? energyImageTransform;

    protected override void OnInit() =>
        GameDataContainer.Global.Energy.Cur.AddListener(this, (_, energy) => Redraw(energy), executeImmediately: true);

    private void Redraw(int energy)
    {
        var max = GameDataContainer.Global.Energy.Max.Value;
        if (energyText is not null)
            energyText.Text = string.Format(CultureInfo.InvariantCulture, Format, energy, max);
        if (energyFill is not null)
            energyFill.AnchorMax = energyFill.AnchorMax with { X = max > 0 ? Math.Clamp((float)energy / max, 0f, 1f) : 0f };
    }
}
