/*
 * Builds the lobby's object tree and wires it into LobbyWindow: a ground, the top bar, then a tabs
 * area holding the battle tab. Build runs from the outside in, each helper making one branch under
 * the transform it is given and returning the view whose fields it has filled. The battle tab owns
 * the play button and also both pop-ups, which are its children. The tab and its pop-ups are built
 * as hidden views.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Content.Windows;

/// <summary>The lobby: energy and gold on the top bar, the battle tab with "Play" and the run's energy cost, and its two pop-ups.</summary>
public static class LobbyWindowLayout
{
    public static LobbyWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LobbyWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        WindowLayoutKit.Ground(t);
        window.topBarView = TopBar(t);
        // The tabs stop at 0.92 of the height, where the top bar below begins; move one edge and
        // the other must follow, or the two overlap or part.
        var tabs = WindowLayoutKit.View<LobbyWindowTabsView>(WindowLayoutKit.Stretch(t, "tabsView", Vector2.Zero, new Vector2(1f, 0.92f)));
        tabs.battleTabScreen = BattleTab(tabs.Transform);
        window.tabsView = tabs;
        return window;
    }

    private static TopBarView TopBar(Transform parent)
    {
        var bar = WindowLayoutKit.View<TopBarView>(WindowLayoutKit.Stretch(parent, "topBarView", new Vector2(0f, 0.92f), Vector2.One));
        var t = bar.Transform;
        var size = new Vector2(360f, 90f);
        var energy = WindowLayoutKit.IconWithLabel(t, "energyView", "energy_icon", "0/20", new Vector2(0f, 0.5f), size, new Vector2(40f, 0f));
        // Mirror of the energy counter: anchored to the right edge, so the offset is -40 where the
        // left one has 40.
        var soft = WindowLayoutKit.IconWithLabel(t, "softView", "soft_icon", "0", new Vector2(1f, 0.5f), size, new Vector2(-40f, 0f));
        (bar.energyText, bar.softText) = (energy.Label, soft.Label);
        return bar;
    }

    private static BattleTabScreen BattleTab(Transform parent)
    {
        var screen = WindowLayoutKit.HiddenView<BattleTabScreen>(WindowLayoutKit.Stretch(parent, "battleTabScreen", Vector2.Zero, Vector2.One), AnimationType.None);
        var t = screen.Transform;
        var title = WindowLayoutKit.Text(t, "Title", "Glimmora", new Vector2(0.05f, 0.72f), new Vector2(0.95f, 0.86f), 120f);
        title.Color = UiStyle.TitleColor;
        // The price is read from the screen's own constant, which the energy pop-up's message also
        // prints, so the button and the text name the same cost.
        screen.playButton = ButtonKit.PriceButton(t, "playButton", "Play", "energy_icon", BattleTabScreen.PlayEnergyCost,
            new Vector2(0.5f, 0.25f), new Vector2(720f, 190f), Vector2.Zero, UiStyle.Positive);
        screen.recoverSessionDialog = RecoverSession(t);
        screen.buyEnergyPopup = BuyEnergy(t);
        return screen;
    }

    private static RecoverSessionDialog RecoverSession(Transform parent)
    {
        var dialog = WindowLayoutKit.HiddenView<RecoverSessionDialog>(WindowLayoutKit.Stretch(parent, "recoverSessionDialog", Vector2.Zero, Vector2.One), AnimationType.Fade);
        // There is no close button, so the panel itself offers only the two answers below.
        var panel = DialogKit.Dialog(dialog.Transform, "Continue your run?", withClose: false, new Vector2(920f, 760f));
        // The column's buttons come back in the order of their specs: index 0 is accept and 1 is
        // reject. Reordering the specs without the assignment below would swap what the buttons
        // do.
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Centre, new Vector2(0f, 90f),
            new ButtonSpec("acceptButton", "Continue", UiStyle.Positive), new ButtonSpec("rejectButton", "No", UiStyle.Secondary));
        (dialog.acceptButton, dialog.rejectButton) = (buttons[0], buttons[1]);
        return dialog;
    }

    private static BuyEnergyPopup BuyEnergy(Transform parent)
    {
        var popup = WindowLayoutKit.HiddenView<BuyEnergyPopup>(WindowLayoutKit.Stretch(parent, "buyEnergyPopup", Vector2.Zero, Vector2.One), AnimationType.Fade);
        // Asking for the close button is what gives panel.Close a button to hand to the popup; it
        // is this pop-up's only control.
        var panel = DialogKit.Dialog(popup.Transform, "Not enough energy", withClose: true, new Vector2(920f, 640f));
        WindowLayoutKit.Text(panel.Body.Transform, "Message", $"A run costs {BattleTabScreen.PlayEnergyCost} energy. Energy refills over time.",
            new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.9f));
        popup.closeButton = panel.Close;
        return popup;
    }
}
