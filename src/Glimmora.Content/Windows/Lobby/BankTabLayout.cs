/*
 * Builds the bank tab: a screen from TabStripLayout, a title in the lobby's band and one framed
 * lot. The lot's view receives the amount label and the pay button, and the screen receives the
 * lot. The chest, coin and captions are plain decoration that no field refers to.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using UI.Lobby.Screens.BankTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>The bank: one lot of gold, a chest with its amount, paid for by a video.</summary>
public static class BankTabLayout
{
    public static BankTabScreen Build(Transform screens)
    {
        var screen = TabStripLayout.Screen<BankTabScreen>(screens);
        var band = LobbyWindowLayout.Band(screen.Transform).Transform;
        WindowLayoutKit.Text(band, "Title", "Bank", new Vector2(0.1f, 0.86f), new Vector2(0.9f, 0.97f), UiStyle.TitleSize).Color = UiStyle.TitleColor;
        // Everything in the lot is placed against this rectangle, so it can be moved or resized as
        // one piece.
        var rect = WindowLayoutKit.Pin(band, "adsLot", new Vector2(0.5f, 0.52f), new Vector2(700f, 900f));
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite);
        var lot = WindowLayoutKit.View<BankLotView>(rect);
        WindowLayoutKit.Text(rect.Transform, "Caption", "A pile of gold", new Vector2(0.05f, 0.84f), new Vector2(0.95f, 0.96f), UiStyle.ButtonTextSize);
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Chest", new Vector2(0.5f, 0.58f), new Vector2(380f, 380f)), "tab_bank");
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Coin", new Vector2(0.3f, 0.3f), new Vector2(100f, 100f)), "soft_icon");
        // The text begins at 0.4 of the width and is aligned left, so the amount grows away from
        // the coin however many digits it has.
        lot.softText = WindowLayoutKit.Text(rect.Transform, "softText", "0", new Vector2(0.4f, 0.24f), new Vector2(0.95f, 0.36f), UiStyle.TitleSize,
            UiAlignment.MiddleLeft);
        lot.softText.Color = Palette.Gold;
        // Ads is the only way to pay passed here, so the lot has no price to set.
        lot.paymentButton = ButtonKit.PayControl(rect.Transform, "paymentButton", WindowLayoutKit.Bottom, UiStyle.ButtonSize, new Vector2(0f, 40f), PayOptions.Ads);
        screen.adsLot = lot;
        return screen;
    }
}
