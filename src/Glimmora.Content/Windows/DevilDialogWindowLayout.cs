/*
 * Builds the devil's dialog and fills in the window's references to the ability card, the price
 * label and the two buttons. The window comes first, then DialogKit puts a panel inside it, and
 * all content hangs on the panel's body, so the anchor fractions below are shares of the body and
 * not of the screen.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;
using DevilCell = UI.Dialogs.DevilDialog.AbilityView;

namespace Glimmora.Content.Windows;

/// <summary>The devil's dialog: his gift on a card, the hit points it costs in red, accept and refuse (Escape answers neither).</summary>
public static class DevilDialogWindowLayout
{
    public static DevilDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<DevilDialogWindow>(parent, AnimationType.Scale);
        var panel = DialogKit.Dialog(window.Transform, "Devil", withClose: false, new Vector2(920f, 1240f));
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Power has its price, wizard.", new Vector2(0.02f, 0.9f), new Vector2(0.98f, 1f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        // The body is 0.94 of the 920 wide panel, 864.8 units, so a wider card would stick out of
        // it.
        window.abilityView = AbilityCardKit.Cell<DevilCell>(body, "abilityView", WindowLayoutKit.Top, new Vector2(860f, 320f), new Vector2(0f, -110f));
        WindowLayoutKit.Text(body, "priceTitle", "Costs your maximum health:", new Vector2(0.02f, 0.5f), new Vector2(0.98f, 0.56f), UiStyle.SmallSize);
        window.hpText = WindowLayoutKit.Text(body, "hpText", "-0 HP", new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.5f), 80f);
        window.hpText.Color = UiStyle.Danger;
        // The column returns its buttons in the order of the specs, and the assignment below
        // relies on that: accept first, refuse second.
        var buttons = ButtonKit.Column(body, WindowLayoutKit.Bottom, new Vector2(0f, 210f),
            new ButtonSpec("acceptButton", "Accept", UiStyle.Danger), new ButtonSpec("rejectButton", "Refuse", UiStyle.Secondary));
        (window.acceptButton, window.rejectButton) = (buttons[0], buttons[1]);
        return window;
    }
}
