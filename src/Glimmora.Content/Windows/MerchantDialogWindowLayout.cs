using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Common;
using UI.Dialogs;
using MerchantCell = UI.Dialogs.MerchantDialog.AbilityView;

namespace Glimmora.Content.Windows;

/// <summary>
/// The merchant's dialog: the run's gold at the top, then his four lots, each a card with its price button at its
/// right; the first lot's button is split between its price and a video.
/// </summary>
public static class MerchantDialogWindowLayout
{
    private static readonly Vector2 CellSize = new(860f, 280f);
    private static readonly Vector2 PaySize = new(260f, 200f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private const float NameBottom = 0.66f;

    public static MerchantDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<MerchantDialogWindow>(parent, AnimationType.Scale);
        // Leaving the shop takes its own button: a stray Escape does not walk away from what is for sale.
        var panel = DialogKit.Dialog(window.Transform, "Merchant", withClose: true, new Vector2(920f, 1700f), escapeCloses: false);
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Wares for the brave, for the gold of this run.", new Vector2(0.02f, 0.93f), new Vector2(0.98f, 1f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        var gold = WindowLayoutKit.IconWithLabel(body, "gold", "soft_icon", "0", WindowLayoutKit.Top, new Vector2(260f, 80f), new Vector2(0f, -96f));
        window.goldText = gold.Label;
        var cells = new MerchantCell[MerchantDialogWindow.LotsCount];
        for (var lot = 0; lot < cells.Length; lot++)
            cells[lot] = Cell(body, lot, -196f - lot * (CellSize.Y + 24f));
        (window.abilityView0, window.abilityView1, window.abilityView2, window.abilityView3) = (cells[0], cells[1], cells[2], cells[3]);
        window.closeButton = panel.Close!;
        return window;
    }

    private static MerchantCell Cell(Transform body, int lot, float top)
    {
        var cell = AbilityCardKit.Cell<MerchantCell>(body, $"abilityView{lot}", WindowLayoutKit.Top, CellSize, new Vector2(0f, top), textRight: 0.66f);
        // A name's box a line high: a long name ("Diagonal Arrows +1") shrinks onto one line rather than wrap onto two
        // beside the price.
        var name = cell.text!.Object.GetComponent<RectTransform>()!;
        name.AnchorMin = name.AnchorMin with { Y = NameBottom };
        var options = lot == 0 ? PayOptions.Gold | PayOptions.Ads : PayOptions.Gold;
        var pay = ButtonKit.PayControl(cell.Transform, "paymentButton", RightMiddle, PaySize, new Vector2(-20f, 0f), options, adsCaption: "Free");
        if (lot == 0)
            Split(pay);
        cell.paymentButton = pay;
        return cell;
    }

    // The price above, the video below, both at once.
    private static void Split(PaymentButtonView pay)
    {
        Place(pay.goldButton!, new Vector2(0f, 0.52f), Vector2.One);
        Place(pay.adsButton!, Vector2.Zero, new Vector2(1f, 0.48f));
    }

    private static void Place(Button button, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = button.Object.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (anchorMin, anchorMax, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
    }
}
