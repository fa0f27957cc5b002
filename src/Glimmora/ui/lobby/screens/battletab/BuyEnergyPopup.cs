using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>Shown when "Play" finds too little energy. Paying for a run by advertisement comes with the ads; for now it only closes.</summary>
public sealed class BuyEnergyPopup : View
{
    public Button? closeButton;

    protected override void OnInit() => closeButton?.AddClickListener(H);
}
