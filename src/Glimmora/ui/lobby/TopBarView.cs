using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The lobby's top bar: the gold, the energy with its bar, and the editable nickname.</summary>
public sealed class TopBarView : View
{
    public SoftView? softView;
    public EnergyView? energyView;
    public NicknameView? nicknameView;

    protected override void OnInit()
    {
        softView?.Init();
        energyView?.Init();
        nicknameView?.Init();
    }
}
