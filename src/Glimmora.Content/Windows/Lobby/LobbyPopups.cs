/*
 * Builds three modal windows of the battle tab and returns each with its controls assigned to the
 * view's fields. RecoverSession, BuyEnergy and Settings all start from the generic Popup, which
 * makes the hidden view and its titled panel, and then add their own content to the panel's body.
 * Nothing is shown or listened to here: the views start hidden, and the caller gets buttons and
 * switches without handlers. Settings draws both of its rows with Switch.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>The battle tab's pop-ups: the resume question, the energy offer and the sound settings, each a panel popping in over a veil.</summary>
public static class LobbyPopups
{
    public static RecoverSessionDialog RecoverSession(Transform parent)
    {
        // There is no close button, so the two answers below are the only controls this panel is
        // given.
        var (dialog, panel) = Popup<RecoverSessionDialog>(parent, "recoverSessionDialog", "Continue your run?", withClose: false, new Vector2(920f, 900f));
        WindowLayoutKit.Text(panel.Body.Transform, "Message", "Your last run was interrupted. Pick it up where you left it?",
            new Vector2(0.05f, 0.58f), new Vector2(0.95f, 0.98f));
        // The buttons are read back by position, so the order of the specs must match the
        // assignment below: accept first, reject second.
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 230f),
            new ButtonSpec("acceptButton", "Continue", UiStyle.Positive), new ButtonSpec("rejectButton", "No", UiStyle.Secondary));
        (dialog.acceptButton, dialog.rejectButton) = (buttons[0], buttons[1]);
        // Marks "No" as the dialog's cancel choice, which matters because the panel has no close
        // button to play that part.
        dialog.rejectButton.IsCancel = true;
        return dialog;
    }

    public static BuyEnergyPopup BuyEnergy(Transform parent)
    {
        var (popup, panel) = Popup<BuyEnergyPopup>(parent, "buyEnergyPopup", "Not enough energy", withClose: true, new Vector2(920f, 760f));
        var body = panel.Body.Transform;
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(body, "Icon", new Vector2(0.5f, 0.78f), new Vector2(150f, 150f)), "energy_icon");
        // The price is read from the battle tab's own constant, so the sentence follows a change
        // of the cost without an edit here.
        WindowLayoutKit.Text(body, "Message", $"A run costs {BattleTabScreen.PlayEnergyCost} energy, and energy refills over time. Watch a video to play this run now.",
            new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.66f));
        popup.paymentButton = ButtonKit.PayControl(body, "paymentButton", WindowLayoutKit.Bottom, UiStyle.ButtonSize, new Vector2(0f, 40f), PayOptions.Ads, adsCaption: "Play");
        popup.closeButton = panel.Close;
        return popup;
    }

    /// <summary>The music and effects switches, opened by the gear button of the battle tab.</summary>
    public static SettingsDialogView Settings(Transform parent)
    {
        var (settings, panel) = Popup<SettingsDialogView>(parent, "settingsDialogView", "Settings", withClose: true, new Vector2(920f, 700f));
        var body = panel.Body.Transform;
        // The two rows sit at 0.68 and 0.32 of the body's height. Switch gives each label 0.12 up
        // and down, so the rows span 0.56 to 0.80 and 0.20 to 0.44 and stay clear of each other.
        settings.musicToggle = Switch(body, "musicToggle", "Music", 0.68f);
        settings.vfxToggle = Switch(body, "vfxToggle", "Effects", 0.32f);
        settings.closeButton = panel.Close;
        return settings;
    }

    /// <summary>
    /// Returns the panel beside the view because callers need its body to build on and, where
    /// withClose is true, its close button to assign. The view covers the whole parent while size
    /// applies to the panel alone.
    /// </summary>
    private static (T View, DialogPanel Panel) Popup<T>(Transform parent, string name, string title, bool withClose, Vector2 size) where T : PopupView, new()
    {
        var view = WindowLayoutKit.HiddenView<T>(WindowLayoutKit.Stretch(parent, name, Vector2.Zero, Vector2.One), AnimationType.Fade);
        var panel = DialogKit.Dialog(view.Transform, title, withClose, size);
        view.popup = DialogKit.Popup<View>(panel);
        return (view, panel);
    }

    // A label on the left and the switch on the right; the knob's side and colour tell on from off.
    private static Toggle Switch(Transform parent, string name, string caption, float height)
    {
        WindowLayoutKit.Text(parent, name + "Label", caption, new Vector2(0.08f, height - 0.12f), new Vector2(0.6f, height + 0.12f), UiStyle.ButtonTextSize, UiAlignment.MiddleLeft);
        var rect = WindowLayoutKit.Pin(parent, name, new Vector2(0.8f, height), new Vector2(200f, 100f));
        // Centred on its anchor, level with its label whatever the row's height.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The "off" picture stays in place as the base of the switch; the "on" picture is a second
        // image stretched over exactly the same area.
        WindowLayoutKit.Fill(rect, Color.White, "toggle_off");
        var toggle = rect.Object.AddComponent<Toggle>();
        var on = WindowLayoutKit.Stretch(rect.Transform, "On", Vector2.Zero, Vector2.One);
        var knob = WindowLayoutKit.Fill(on, Palette.White, "toggle_on");
        // The upper image ignores taps, so they land on the base image, which sits on the same
        // object as the Toggle.
        knob.RaycastTarget = false;
        // Handing the "on" image over as the checkmark ties its visibility to the toggle's state,
        // uncovering the "off" picture when the switch is off.
        toggle.Checkmark = knob;
        return toggle;
    }
}
