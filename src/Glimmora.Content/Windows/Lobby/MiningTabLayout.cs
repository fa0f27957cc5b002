/*
 * Builds the mine's tab screen and assigns the parts that change at run time to its fields. Build
 * takes a hidden screen from TabStripLayout, lays everything inside the band between top bar and
 * tab strip, and calls SpeedBonus for the row at the bottom. Positions are shares of the band and
 * sizes are in units, so the rows keep their relative heights if the band changes. The zeros and
 * the "00:00:00" are starting texts only.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Lobby.Screens.MiningTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The mine: the mined gold counting up over the mine's mouth, the hourly rate, the free and the doubled take,
/// and the speed bonus with its countdown.
/// </summary>
public static class MiningTabLayout
{
    public static MiningTabScreen Build(Transform screens)
    {
        var screen = TabStripLayout.Screen<MiningTabScreen>(screens);
        var band = LobbyWindowLayout.Band(screen.Transform).Transform;
        WindowLayoutKit.Text(band, "Title", "Mine", new Vector2(0.1f, 0.88f), new Vector2(0.9f, 0.98f), UiStyle.TitleSize).Color = UiStyle.TitleColor;
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(band, "Mine", new Vector2(0.5f, 0.66f), new Vector2(720f, 540f)), "mine");
        var earned = WindowLayoutKit.IconWithLabel(band, "Earned", "soft_icon", "0", new Vector2(0.5f, 0.84f), new Vector2(420f, 110f), Vector2.Zero, UiStyle.TitleSize);
        screen.earnedSoft = earned.Label;
        screen.earnedSoft.Color = Palette.Gold;
        // The spawn point and the burst below both belong to the coin icon, not to the number
        // beside it, so moving the "Earned" group moves them along.
        screen.coinsSpawnPoint = earned.Icon.Object.GetComponent<RectTransform>();
        screen.coinsSpawnEffect = UiParticleKit.Burst(earned.Icon.Transform, "coinsSpawnEffect", 24, 30f, 450f);
        var rate = WindowLayoutKit.IconWithLabel(band, "Rate", "soft_icon", "0", new Vector2(0.5f, 0.415f), new Vector2(300f, 80f), new Vector2(-40f, 0f), UiStyle.TextSize);
        screen.softPerTick = rate.Label;
        // This caption is a separate text, so its band of 0.395 to 0.435 has to stay centred on
        // 0.415, the height at which the rate is pinned.
        WindowLayoutKit.Text(band, "PerHour", "per hour", new Vector2(0.56f, 0.395f), new Vector2(0.9f, 0.435f), UiStyle.SmallSize, UiAlignment.MiddleLeft).Color = UiStyle.Muted;
        screen.takeButton = ButtonKit.PayControl(band, "takeButton", new Vector2(0.5f, 0.33f), UiStyle.ButtonSize, Vector2.Zero, PayOptions.Free, freeCaption: "Collect");
        // It vanishes at each visit of the tab and fades back in a moment later.
        screen.takeButton.animator.animationType = AnimationType.Fade;
        // Both take buttons have the same size and differ in how they are paid for: this one
        // offers a video, the one above is free.
        screen.takeButtonX2 = ButtonKit.PayControl(band, "takeButtonX2", new Vector2(0.5f, 0.23f), UiStyle.ButtonSize, Vector2.Zero, PayOptions.Ads, adsCaption: "Collect x2");
        // The field takes an array, and this tab fills it with a single cell.
        screen.softBonusCells = [SpeedBonus(band)];
        return screen;
    }

    /// <summary>
    /// One row with caption and text in the left half, and the button, mark and countdown in the
    /// right half. The mark and the countdown lie over the button's area, so they would overlap it
    /// if all were visible together.
    /// </summary>
    private static MiningCellView SpeedBonus(Transform band)
    {
        var rect = WindowLayoutKit.Pin(band, "speedBonus", new Vector2(0.5f, 0.08f), new Vector2(900f, 190f));
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite);
        var cell = WindowLayoutKit.View<MiningCellView>(rect);
        WindowLayoutKit.Text(rect.Transform, "Caption", "Speed bonus", new Vector2(0.04f, 0.56f), new Vector2(0.5f, 0.94f), UiStyle.SmallSize, UiAlignment.MiddleLeft).Color = UiStyle.Muted;
        cell.text = WindowLayoutKit.Text(rect.Transform, "text", string.Empty, new Vector2(0.04f, 0.08f), new Vector2(0.5f, 0.58f), UiStyle.TextSize, UiAlignment.MiddleLeft);
        cell.paymentButton = ButtonKit.PayControl(rect.Transform, "paymentButton", new Vector2(0.97f, 0.5f), new Vector2(400f, 130f), Vector2.Zero, PayOptions.Ads, adsCaption: "Boost");
        // The pivot on the right edge makes the button grow leftward from 0.97. On a row 900 wide
        // it runs from 473 to 873, just clear of the texts, which end at 450.
        cell.paymentButton.Rect.Pivot = new Vector2(1f, 0.5f);
        var mark = WindowLayoutKit.Pin(rect.Transform, "markView", new Vector2(0.62f, 0.5f), new Vector2(90f, 90f));
        WindowLayoutKit.Icon(mark, "timer");
        // The field holds the whole object rather than the image, so the mark can be switched on
        // and off as one.
        cell.markView = mark.Object;
        cell.timerText = WindowLayoutKit.Text(rect.Transform, "timerText", "00:00:00", new Vector2(0.68f, 0.1f), new Vector2(0.98f, 0.9f), UiStyle.TextSize, UiAlignment.MiddleLeft);
        return cell;
    }
}
