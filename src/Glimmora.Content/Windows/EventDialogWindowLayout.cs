/*
 * Builds the windows of the event characters from one shared recipe. Each public method passes its
 * title, message, leave caption and offer names to the generic Build, which makes the panel,
 * message and button column and fills the fields common to EventDialogWindow. Devil and LuckyWheel
 * then take the returned message label and store it in a field of their own window.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// An event character's dialog: its name as the title, a line of what it says, a button per offer (the dialog writes
/// what is on offer into them as it shows), and a button to go on.
/// </summary>
public static class EventDialogWindowLayout
{
    public static AngelDialogWindow Angel(Transform parent) =>
        Build<AngelDialogWindow>(parent, "Angel", "A blessing for the road ahead. Take one.", "Leave", "offer0", "offer1").Window;

    /// <summary>
    /// The devil has no separate price label: hpText is the message itself, so writing the price
    /// replaces the opening line.
    /// </summary>
    public static DevilDialogWindow Devil(Transform parent)
    {
        var (window, message) = Build<DevilDialogWindow>(parent, "Devil", "Power has its price, wizard.", "Refuse", "accept");
        window.hpText = message;
        return window;
    }

    public static MerchantDialogWindow Merchant(Transform parent) =>
        Build<MerchantDialogWindow>(parent, "Merchant", "Wares for the brave! Paid in the gold of this run.", "Leave", "lot0", "lot1", "lot2", "lot3").Window;

    public static LuckyWheelDialogWindow LuckyWheel(Transform parent)
    {
        var (window, message) = Build<LuckyWheelDialogWindow>(parent, "Lucky Wheel", "Fortune favours the bold.", "Leave", "spin");
        // Offer captions start empty, so the single offer gets its word here, after Build has
        // filled offerLabels.
        window.offerLabels[0]!.Text = "Spin";
        window.prizeText = message;
        return window;
    }

    private static (T Window, Label Message) Build<T>(Transform parent, string title, string message, string leave, params string[] offers) where T : EventDialogWindow, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Scale);
        // The panel grows by one row per offer and one for the leave button: two offers give 520
        // plus three rows, four offers 520 plus five.
        var height = 520f + (offers.Length + 1) * (UiStyle.ButtonSize.Y + UiStyle.Gap);
        var panel = DialogKit.Dialog(window.Transform, title, withClose: true, new Vector2(920f, height));
        var line = WindowLayoutKit.Pin(panel.Body.Transform, "Message", WindowLayoutKit.Top, new Vector2(800f, 200f), new Vector2(0f, -20f));
        var text = WindowLayoutKit.Write(line, message);
        // The leave button must stay last, because the split below takes the last button as
        // continueButton and all before it as offers.
        ButtonSpec[] specs = [.. offers.Select(static name => new ButtonSpec(name, string.Empty, UiStyle.Primary)), new ButtonSpec("continueButton", leave, UiStyle.Positive)];
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Top, new Vector2(0f, -320f), specs);
        window.closeButton = panel.Close;
        window.continueButton = buttons[^1];
        window.offerButtons = buttons[..^1];
        // Labels keep the index of their button; an entry is null where a button has no child of
        // that name.
        window.offerLabels = [.. window.offerButtons.Select(static b => b.Transform.Find(ButtonKit.LabelName)?.Object.GetComponent<Label>())];
        return (window, text);
    }
}
