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
        global.Energy.Cur.AddListener(this, OnEnergyChanged, executeImmediately: true);
        global.Energy.Max.AddListener(this, OnEnergyChanged, executeImmediately: false);
        global.Soft.AddListener(this, OnSoftChanged, executeImmediately: true);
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
