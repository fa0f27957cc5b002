using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Content.Windows;

/// <summary>The lobby: energy and gold on the top bar, the battle tab with "Play" (5 energy) and its two pop-ups.</summary>
public static class LobbyWindowLayout
{
    public static LobbyWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LobbyWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        window.topBarView = TopBar(t);
        var tabs = WindowLayoutKit.View<LobbyWindowTabsView>(WindowLayoutKit.Rect(t, "tabsView", Vector2.Zero, new Vector2(1f, 0.9f)));
        tabs.battleTabScreen = BattleTab(tabs.Transform);
        window.tabsView = tabs;
        window.Object.SetActive(false);
        return window;
    }

    private static TopBarView TopBar(Transform parent)
    {
        var bar = WindowLayoutKit.View<TopBarView>(WindowLayoutKit.Rect(parent, "topBarView", new Vector2(0f, 0.9f), Vector2.One));
        bar.energyText = WindowLayoutKit.Text(bar.Transform, "energyText", "0/20", new Vector2(0.05f, 0.1f), new Vector2(0.45f, 0.9f));
        bar.softText = WindowLayoutKit.Text(bar.Transform, "softText", "0", new Vector2(0.55f, 0.1f), new Vector2(0.95f, 0.9f));
        return bar;
    }

    private static BattleTabScreen BattleTab(Transform parent)
    {
        var screen = WindowLayoutKit.View<BattleTabScreen>(WindowLayoutKit.Rect(parent, "battleTabScreen", Vector2.Zero, Vector2.One));
        var t = screen.Transform;
        WindowLayoutKit.Title(t, "Glimmora");
        screen.playButton = WindowLayoutKit.Button(t, "playButton", "Play  (5 energy)", new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.32f));
        screen.recoverSessionDialog = RecoverSession(t);
        screen.buyEnergyPopup = BuyEnergy(t);
        screen.Object.SetActive(false);
        return screen;
    }

    private static RecoverSessionDialog RecoverSession(Transform parent)
    {
        var dialog = WindowLayoutKit.View<RecoverSessionDialog>(WindowLayoutKit.Rect(parent, "recoverSessionDialog", Vector2.Zero, Vector2.One), AnimationType.Swoop);
        var t = dialog.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Continue your run?");
        dialog.acceptButton = WindowLayoutKit.RowButton(t, "acceptButton", "Continue", 0);
        dialog.rejectButton = WindowLayoutKit.RowButton(t, "rejectButton", "No", 1);
        dialog.Object.SetActive(false);
        return dialog;
    }

    private static BuyEnergyPopup BuyEnergy(Transform parent)
    {
        var popup = WindowLayoutKit.View<BuyEnergyPopup>(WindowLayoutKit.Rect(parent, "buyEnergyPopup", Vector2.Zero, Vector2.One), AnimationType.Swoop);
        var t = popup.Transform;
        WindowLayoutKit.Backdrop(t);
        WindowLayoutKit.Title(t, "Not enough energy");
        popup.closeButton = WindowLayoutKit.RowButton(t, "closeButton", "Close", 0);
        popup.closeButton.IsCancel = true;
        popup.Object.SetActive(false);
        return popup;
    }
}
