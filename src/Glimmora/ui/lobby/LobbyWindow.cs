using Audio;
using Data.Global.UI.LobbyWindowTabs;
using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The lobby: the top bar over the tab screens. Each show plays the lobby music and opens the battle tab.</summary>
public sealed class LobbyWindow : WindowView
{
    public TopBarView? topBarView;
    public LobbyWindowTabsView? tabsView;

    protected override void OnInit()
    {
        topBarView?.Init();
        tabsView?.Init();
    }

    protected override void OnShowStart()
    {
        AudioManager.I?.Play(AudioBackgroundClipType.Lobby);
        tabsView?.SwitchToTab(LobbyWindowTabType.Battle);
    }
}
