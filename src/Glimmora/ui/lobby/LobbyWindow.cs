using System.Numerics;
using Audio;
using Data;
using Data.Global.UI.LobbyWindowTabs;
using Data.ResourcesData;
using Glimmora.Platform.Input;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SaveLoad;
using UI.Lobby.Screens.MiningTab;

namespace UI.Lobby;

/// <summary>
/// The lobby between runs: the top bar over the tab screens. It opens on the mining tab when more than an hour
/// of mining waits and no run was saved, else on the battle tab; it tells reward fly-ins where its counters are.
/// </summary>
public sealed class LobbyWindow : WindowView, ILobbyPoints
{
    public TabsView? tabsView;
    public TopBarView? topBarView;

    public TabsView? TabsView => tabsView;

    public TopBarView? BarView => topBarView;

    /// <summary>The tab the lobby opens on after start-up.</summary>
    public static LobbyWindowTabType FirstTab =>
        GameDataContainer.Global.Mining.Ratio() > 1f && !SaveLoadManager.HasSave ? LobbyWindowTabType.Mining : LobbyWindowTabType.Battle;

    public bool TryFind(LobbyPoint point, out Vector2 position)
    {
        var rect = Find(point);
        position = rect is null ? default
            : point == LobbyPoint.CoinImage ? Screen.ToViewport(rect.ScreenRect.Center)
            : rect.CanvasRect.Center;
        return rect is not null;
    }

    /// <summary>A point of the canvas (where the lobby keeps its elements) as a viewport point.</summary>
    public Vector2 WorldToViewport(Vector2 world) =>
        Rect.Canvas is { } canvas ? Screen.ToViewport(canvas.CanvasToScreen(world)) : Screen.ToViewport(world);

    protected override void OnInit()
    {
        UIAnimationsConfig.CalculatedValues.Lobby = this;
        topBarView?.Init();
        tabsView?.Init();
        tabsView?.SwitchToTab(FirstTab);
    }

    protected override void OnShowStart() => AudioManager.I?.Play(AudioBackgroundClipType.Lobby);

    private RectTransform? Find(LobbyPoint point) => point switch
    {
        LobbyPoint.CoinImage => topBarView?.softView?.coinImage,
        LobbyPoint.EnergyImage => topBarView?.energyView?.energyImageTransform,
        LobbyPoint.MiningCoinImage => Mining?.CoinsSpawnPoint,
        LobbyPoint.MiningPerTick => Mining?.SoftPerTick,
        LobbyPoint.MiningAdsBonus => Mining?.SpeedBonusCell,
        _ => null,
    };

    private MiningTabScreen? Mining => tabsView?.GetTab(LobbyWindowTabType.Mining)?.Screen as MiningTabScreen;
}
