/*
 * Builds the daily offers window as a tree of scene objects and returns its view with the fields
 * wired up. Dialog is the way in: it makes a hidden full-size view, a panel and a column, then
 * passes Offer as the builder of the card template. Offer fills one card and calls Lot once for
 * each of its cells. Names, lot amounts and mark texts start empty, so what a card says has to be
 * written later through the fields set here.
 */
using System.Numerics;
using Data.Global.DailyOffers;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>The daily offers: a card per offer available today, with its ribbon, up to three lots and the video button that takes it.</summary>
public static class DailyOffersLayout
{
    public const string OfferTemplateKey = "UI/Lobby/DailyOffer";
    /// <summary>
    /// Decides how many times Offer calls Lot. The spacing in Lot suits three: an index of 3 would
    /// centre a fourth cell at 1.1 of the card's width, past its right edge.
    /// </summary>
    public const int LotCells = 3;

    private static readonly Vector2 CardSize = new(900f, 560f);

    public static DailyOffersDialogView Dialog(Transform parent)
    {
        var view = WindowLayoutKit.HiddenView<DailyOffersDialogView>(WindowLayoutKit.Stretch(parent, "dailyOffersDialogView", Vector2.Zero, Vector2.One), AnimationType.Fade);
        var panel = DialogKit.Dialog(view.Transform, "Daily offers", withClose: true, new Vector2(1000f, 820f));
        view.popup = DialogKit.Popup<View>(panel);
        view.closeButton = panel.Close;
        var list = WindowLayoutKit.Stretch(panel.Body.Transform, "dailyOfferViewParent", Vector2.Zero, Vector2.One);
        // Control and forced expansion are all switched off, so the column only places the cards,
        // and each keeps the CardSize that Offer gives it.
        var column = list.Object.AddComponent<VerticalLayoutGroup>();
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (false, false, false, false);
        (column.Spacing, column.ChildAlignment) = (30f, UiAlignment.UpperCenter);
        view.dailyOfferViewParent = list.Transform;
        view.dailyOfferViewTemplate = WindowLayoutKit.Template<DailyOfferView>(list.Transform, OfferTemplateKey, Offer);
        return view;
    }

    private static void Offer(SceneObject root)
    {
        // The rect has to be added first, because the fill, the view and every part below are
        // attached to it.
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CardSize;
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite).RaycastTarget = false;
        var offer = WindowLayoutKit.View<DailyOfferView>(rect);
        offer.nameText = WindowLayoutKit.Text(rect.Transform, "nameText", string.Empty, new Vector2(0.05f, 0.78f), new Vector2(0.6f, 0.96f), UiStyle.ButtonTextSize, UiAlignment.MiddleLeft);
        offer.nameText.Color = Palette.Gold;
        var ribbon = WindowLayoutKit.Pin(rect.Transform, "markImage", WindowLayoutKit.TopRight, new Vector2(300f, 100f), new Vector2(20f, -20f));
        // The ribbon starts with the same sprite as the Red entry of the marks below.
        offer.markImage = WindowLayoutKit.Fill(ribbon, Palette.White, "ribbon_red");
        offer.markText = WindowLayoutKit.Text(ribbon.Transform, "markText", string.Empty, Vector2.Zero, Vector2.One, UiStyle.SmallSize);
        offer.marks = new Dictionary<DailyOfferMarkType, string>
        {
            [DailyOfferMarkType.Green] = "ribbon_green",
            [DailyOfferMarkType.Red] = "ribbon_red",
            [DailyOfferMarkType.Purple] = "ribbon_purple",
        };
        (offer.softSprite, offer.energySprite) = ("soft_icon", "energy_icon");
        // The position in the array is also the place on the card: cells[0] is the leftmost lot.
        offer.cells = [.. Enumerable.Range(0, LotCells).Select(i => Lot(rect.Transform, i))];
        offer.paymentButton = ButtonKit.PayControl(rect.Transform, "paymentButton", WindowLayoutKit.Bottom, new Vector2(560f, 130f), new Vector2(0f, 30f), PayOptions.Ads, adsCaption: "Take");
    }

    private static DailyOfferCellView Lot(Transform parent, int index)
    {
        // Centres fall at 0.2, 0.5 and 0.8 of the card's width. With 0.13 to either side, cell 0
        // spans 0.07 to 0.33 and cell 1 spans 0.37 to 0.63, leaving a gap of 0.04, or 36 units on
        // a card 900 wide.
        var x = 0.2f + index * 0.3f;
        var rect = WindowLayoutKit.Stretch(parent, "cell" + index, new Vector2(x - 0.13f, 0.32f), new Vector2(x + 0.13f, 0.74f));
        WindowLayoutKit.Fill(rect, UiStyle.PanelFill, ButtonKit.SquareSprite).RaycastTarget = false;
        var cell = WindowLayoutKit.View<DailyOfferCellView>(rect);
        cell.image = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "image", new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.94f)), "soft_icon");
        cell.text = WindowLayoutKit.Text(rect.Transform, "text", string.Empty, new Vector2(0f, 0.02f), new Vector2(1f, 0.36f), UiStyle.TextSize);
        return cell;
    }
}
