/*
 * Builds the top bar as three separate pieces hung on one bar: an energy counter, a gold counter
 * and a nickname field. Build lays the strip and its ground first, then has one helper per piece
 * make the objects and hand their references to that piece's view. Nothing here sets live values:
 * the "0/20" and "0" captions are only starting text, and the views hold the labels and rects
 * through which it can change.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using UI.Lobby;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>The top bar: energy with its bar on the left, the nickname in the middle, the gold on the right.</summary>
public static class TopBarLayout
{
    private const int NicknameLength = 16;

    public static TopBarView Build(Transform parent)
    {
        var bar = WindowLayoutKit.View<TopBarView>(WindowLayoutKit.Stretch(parent, "topBarView", new Vector2(0f, LobbyWindowLayout.BarBottom), Vector2.One));
        var t = bar.Transform;
        WindowLayoutKit.Panel(t, "Background", Vector2.Zero, Vector2.One, UiStyle.Well);
        bar.energyView = Energy(t);
        bar.softView = Soft(t);
        bar.nicknameView = Nickname(t);
        return bar;
    }

    private static EnergyView Energy(Transform parent)
    {
        // The icon and the count on top, the bar under the count, all inside the counter.
        var counter = WindowLayoutKit.IconWithLabel(parent, "energyView", "energy_icon", "0/20", new Vector2(0f, 0.5f), new Vector2(330f, 118f), new Vector2(24f, 0f));
        // The energy bar is 20 high and centred 10 above the counter's floor, so it fills 0 to 20
        // of the 118. Starting the icon and the count at 28 leaves 8 clear above it; a taller bar
        // needs a larger number here.
        var bottom = 28f / 118f;
        var iconRect = counter.Icon.Object.GetComponent<RectTransform>()!;
        (iconRect.AnchorMin, iconRect.AnchorMax) = (new Vector2(0f, bottom), new Vector2(90f / 330f, 1f));
        // The icon ends at 90 of 330, and 0.04 of the width adds about 13 more, so the count
        // starts near 103.
        var labelRect = counter.Label.Object.GetComponent<RectTransform>()!;
        (labelRect.AnchorMin, labelRect.AnchorMax) = (new Vector2(90f / 330f + 0.04f, bottom), Vector2.One);
        var view = WindowLayoutKit.View<EnergyView>(counter.Rect);
        // Anchored at 0.3 of 330, the track starts at 99; with the pivot moved to its left edge
        // below, its 210 run to 309, inside the counter.
        var track = WindowLayoutKit.Pin(counter.Rect.Transform, "Bar", new Vector2(0.3f, 0f), new Vector2(210f, 20f), new Vector2(0f, 10f));
        (track.AnchorMin, track.AnchorMax, track.Pivot) = (new Vector2(0.3f, 0f), new Vector2(0.3f, 0f), new Vector2(0f, 0.5f));
        WindowLayoutKit.Fill(track, Color.White, "bar_background");
        var fill = WindowLayoutKit.Stretch(track.Transform, "energyFill", Vector2.Zero, Vector2.One);
        WindowLayoutKit.Fill(fill, Palette.Energy, "bar_fill");
        (view.energyText, view.energyFill, view.energyImageTransform) = (counter.Label, fill, counter.Icon.Object.GetComponent<RectTransform>());
        return view;
    }

    private static SoftView Soft(Transform parent)
    {
        var counter = WindowLayoutKit.IconWithLabel(parent, "softView", "soft_icon", "0", new Vector2(1f, 0.5f), new Vector2(290f, 90f), new Vector2(-24f, 0f));
        var view = WindowLayoutKit.View<SoftView>(counter.Rect);
        (view.text, view.coinImage) = (counter.Label, counter.Icon.Object.GetComponent<RectTransform>());
        return view;
    }

    // A tap puts the keyboard in the field; each key typed is the new nickname at once.
    private static NicknameView Nickname(Transform parent)
    {
        var rect = WindowLayoutKit.Pin(parent, "nicknameView", new Vector2(0.5f, 0.5f), new Vector2(340f, 90f), new Vector2(-10f, 0f));
        WindowLayoutKit.Fill(rect, Color.White, "hud_pill");
        var view = WindowLayoutKit.View<NicknameView>(rect);
        // The input shares the object with the pill picture, so the whole pill is the field and
        // not just its text.
        var input = rect.Object.AddComponent<TextInput>();
        input.CharacterLimit = NicknameLength;
        input.TextLabel = WindowLayoutKit.Text(rect.Transform, "Text", string.Empty, new Vector2(0.08f, 0f), new Vector2(0.92f, 1f), UiStyle.SmallSize);
        view.input = input;
        return view;
    }
}
