using Data.Global.UI.LobbyWindowTabs;
using Nubrick.Windows;
using UI.Lobby.Screens.BattleTab;

namespace UI.Lobby;

/// <summary>The lobby's tab screens. Only the battle tab is built so far; asking for another one keeps it open.</summary>
public sealed class LobbyWindowTabsView : View
{
    public BattleTabScreen? battleTabScreen;

    public LobbyWindowTabType CurrentTab { get; private set; }

    protected override void OnInit() => battleTabScreen?.Init();

    public void SwitchToTab(LobbyWindowTabType tab)
    {
        CurrentTab = LobbyWindowTabType.Battle;
        battleTabScreen?.S();
    }
}
