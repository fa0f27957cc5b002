/*
 * Builds the battle tab and fills the fields of BattleTabScreen. The permanent controls are placed
 * in the lobby's band by small methods, one per group, which return the view or button the screen
 * keeps. The dialogs follow and are children of the screen itself, so their veils are not confined
 * to the band. ChapterSelectLayout, DailyOffersLayout and LobbyPopups make the dialogs, and the
 * settings popup is the one the screen gets no reference to, since the gear's handler holds it.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using UI.Lobby.Screens.BattleTab;
using UI.Lobby.Widgets;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The battle tab: the best score and the sound switches at the top, the chapter button, the hero of the
/// current school with the gold video on its left and the daily offers on its right, and "Play" for 5 energy.
/// </summary>
public static class BattleTabLayout
{
    /// <summary>
    /// Shared by the gold video tile on the left and the offers tile on the right, which keeps the
    /// two sides of the hero even.
    /// </summary>
    private static readonly Vector2 SideTile = new(230f, 250f);

    public static BattleTabScreen Build(Transform screens)
    {
        var screen = TabStripLayout.Screen<BattleTabScreen>(screens);
        var band = LobbyWindowLayout.Band(screen.Transform).Transform;
        screen.scoreView = Score(band);
        screen.soundToggle = ButtonKit.SoundSwitch(band, "soundToggle", WindowLayoutKit.TopRight, new Vector2(-30f, -24f));
        // Kept in a local because its handler needs the settings popup, which is built further
        // down. It hangs from the same corner as the sound switch, 136 units further left.
        var gear = ButtonKit.IconButton(band, "settingsButton", "gear", WindowLayoutKit.TopRight, UiStyle.CloseSize, new Vector2(-166f, -24f), UiStyle.Secondary);
        screen.selectChapterDialogButton = ChapterSelectLayout.Button(band);
        screen.playerPreview = Preview(band);
        screen.widgetsView = Widgets(band);
        screen.dailyOffersDialogButton = OffersButton(band);
        // The price shown comes from the screen's own constant, so the number on the button
        // follows when that constant changes.
        screen.playButton = ButtonKit.PriceButton(band, "playButton", "Play", "energy_icon", BattleTabScreen.PlayEnergyCost,
            new Vector2(0.5f, 0.1f), new Vector2(720f, 190f), Vector2.Zero, UiStyle.Positive);
        // From here on the parent is the whole screen. The dialogs are added after the band, so
        // they come later among the children and lie over its controls.
        var t = screen.Transform;
        screen.selectChapterDialogView = ChapterSelectLayout.Dialog(t);
        screen.dailyOffersDialogView = DailyOffersLayout.Dialog(t);
        screen.recoverSessionDialog = LobbyPopups.RecoverSession(t);
        screen.buyEnergyPopup = LobbyPopups.BuyEnergy(t);
        var settings = LobbyPopups.Settings(t);
        // Init runs at each press, ahead of the second call, and not once at build time. Keep that
        // order.
        gear.AddClickListener(() =>
        {
            settings.Init();
            settings.S();
        });
        return screen;
    }

    /// <summary>
    /// Three text rows share the 150 units of height. Their anchors overlap a little, 0.66 to 0.7
    /// and 0.33 to 0.36, which is 6 and 4.5 units, so larger text soon runs into its neighbour.
    /// </summary>
    private static ScoreView Score(Transform band)
    {
        var rect = WindowLayoutKit.Pin(band, "scoreView", WindowLayoutKit.TopLeft, new Vector2(440f, 150f), new Vector2(36f, -20f));
        var view = WindowLayoutKit.View<ScoreView>(rect);
        WindowLayoutKit.Text(rect.Transform, "Title", "Best", new Vector2(0f, 0.66f), new Vector2(1f, 1f), UiStyle.SmallSize, UiAlignment.MiddleLeft).Color = UiStyle.Muted;
        view.chapterText = WindowLayoutKit.Text(rect.Transform, "chapterText", "Chapter 1", new Vector2(0f, 0.33f), new Vector2(1f, 0.7f), UiStyle.TextSize, UiAlignment.MiddleLeft);
        view.mapText = WindowLayoutKit.Text(rect.Transform, "mapText", "Step 0", new Vector2(0f, 0f), new Vector2(1f, 0.36f), UiStyle.TextSize, UiAlignment.MiddleLeft);
        view.chapterText.Color = Palette.Gold;
        return view;
    }

    // The hero stands on a lit disc; one picture per school, the current school's shown.
    private static PlayerPreviewView Preview(Transform band)
    {
        // Centred in the band between the two side tiles; its children are drawn in the order they
        // are added, disc first, then hero, then name.
        var rect = WindowLayoutKit.Pin(band, "playerPreview", new Vector2(0.5f, 0.5f), new Vector2(460f, 600f), new Vector2(0f, -10f));
        var view = WindowLayoutKit.View<PlayerPreviewView>(rect);
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Disc", new Vector2(0.5f, 0.22f), new Vector2(420f, 140f)), "character_shadow");
        // One lower left corner for all three pictures, so the hero keeps his place when the
        // school changes. The pictures end up 386.4 wide and 480 tall.
        var hero = new Vector2(0.08f, 0.2f);
        view.fire = Picture(rect.Transform, "fire", "hero_fire", hero);
        view.water = Picture(rect.Transform, "water", "hero_water", hero);
        view.earth = Picture(rect.Transform, "earth", "hero_earth", hero);
        view.text = WindowLayoutKit.Text(rect.Transform, "text", "Fire mage", new Vector2(0f, 0f), new Vector2(1f, 0.14f), UiStyle.ButtonTextSize);
        // The tap area is added last and covers the whole preview, so a press anywhere on the
        // hero, disc or name reaches it.
        var tap = WindowLayoutKit.Stretch(rect.Transform, "button", Vector2.Zero, Vector2.One);
        // The image is invisible but still needed: a button is pressed through a graphic, and an
        // empty rectangle has none.
        WindowLayoutKit.Fill(tap, Color.Clear);
        view.button = tap.Object.AddComponent<Button>();
        return view;
    }

    /// <summary>
    /// Only the lower left corner is given. The right edge mirrors the left, so a minimum of 0.08
    /// gives a maximum of 0.92, and the top always reaches the parent's top.
    /// </summary>
    private static SceneObject Picture(Transform parent, string name, string sprite, Vector2 min) =>
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(parent, name, min, new Vector2(1f - min.X, 1f)), sprite).Object;

    private static WidgetsView Widgets(Transform band)
    {
        // The container is exactly one tile in size, because the single widget inside stretches
        // over all of it.
        var view = WindowLayoutKit.View<WidgetsView>(WindowLayoutKit.Pin(band, "widgetsView", new Vector2(0f, 0.5f), SideTile, new Vector2(30f, 0f)));
        var rect = WindowLayoutKit.Stretch(view.Transform, "adsSoftWidgetView", Vector2.Zero, Vector2.One);
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite);
        var widget = WindowLayoutKit.View<AdsSoftWidgetView>(rect);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Coin", new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.92f)), "soft_icon");
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(rect.Transform, "Video", WindowLayoutKit.TopRight, new Vector2(80f, 80f)), "video_icon");
        // The value lies in the strip from 0.08 to 0.4, just below the coin, which starts at 0.4.
        // The offers tile uses the same split, so the two read as a pair.
        widget.value = WindowLayoutKit.Text(rect.Transform, "value", "+0", new Vector2(0f, 0.08f), new Vector2(1f, 0.4f), UiStyle.TextSize);
        view.adsSoftWidgetView = widget;
        return view;
    }

    private static Button OffersButton(Transform band)
    {
        var rect = WindowLayoutKit.Pin(band, "dailyOffersDialogButton", new Vector2(1f, 0.5f), SideTile, new Vector2(-30f, 0f));
        // The button's own caption stays empty, since a centred one would run across the gift; the
        // visible word is a separate label below it.
        var button = ButtonKit.Captioned(rect, string.Empty, UiStyle.Secondary);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Gift", new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.92f)), "gift");
        WindowLayoutKit.Text(rect.Transform, "Caption", "Offers", new Vector2(0f, 0.08f), new Vector2(1f, 0.4f), UiStyle.SmallSize);
        return button;
    }
}
