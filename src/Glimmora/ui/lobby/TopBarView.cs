using System.Globalization;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The lobby's top bar: energy as "{0}/{1}" and the stored gold, following every change.</summary>
public sealed class TopBarView : View
{
    public const string EnergyFormat = "{0}/{1}";

    public Label? energyText;
    public Label? softText;

    protected override void OnInit()
    {
        var global = GameDataContainer.Global;
        global.Energy.Cur.AddListener(OnEnergyChanged, executeImmediately: true);
        global.Energy.Max.AddListener(OnEnergyChanged, executeImmediately: false);
        global.Soft.AddListener(OnSoftChanged, executeImmediately: true);
    }

    protected override void OnDestroy()
    {
        var global = GameDataContainer.Global;
        global.Energy.Cur.OnChangedEvent -= OnEnergyChanged;
        global.Energy.Max.OnChangedEvent -= OnEnergyChanged;
        global.Soft.OnChangedEvent -= OnSoftChanged;
    }

    private void OnEnergyChanged(int _, int __)
    {
        if (energyText is null)
            return;
        var energy = GameDataContainer.Global.Energy;
        energyText.Text = string.Format(CultureInfo.InvariantCulture, EnergyFormat, energy.Cur.Value, energy.Max.Value);
    }

    private void OnSoftChanged(int _, int soft)
    {
        if (softText is not null)
            softText.Text = soft.ToString(CultureInfo.InvariantCulture);
    }
}
