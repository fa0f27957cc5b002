/*
 * Builds the talents tab and wires its parts to the screen's fields. Build makes the band, then
 * calls one helper for each part: the school list, the talent grid, the buttons, the "not found"
 * note and the description bubble; the upgrade dialog comes from TalentUpDialogLayout. The list's
 * cells are made from a template by SchoolCell, while the nine talent cells are built once,
 * straight away. The buttons and the note occupy the same strip at the bottom, so they are meant
 * to take turns.
 */
using System.Numerics;
using Audio;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Common;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The talents tab: the schools in a list at the top, the nine talents of the school in view in a grid, and
/// under them "Select" and the upgrade with its price, or the note that the school is still to be found.
/// </summary>
public static class TalentsTabLayout
{
    public const string SchoolCellTemplateKey = "UI/Lobby/SchoolCell";

    // How high the cells rise in their idle wave.
    private const float WaveHeight = 10f;

    /// <summary>
    /// The width also serves as the span over which SchoolCell's pose spreads the cells, so the
    /// list and its cells stay in step when it changes.
    /// </summary>
    private static readonly Vector2 ListSize = new(1000f, 300f);
    private static readonly Vector2 SchoolCellSize = new(260f, 280f);
    private static readonly Vector2 TalentSize = new(250f, 262f);

    public static TalentsTabScreen Build(Transform screens)
    {
        var screen = TabStripLayout.Screen<TalentsTabScreen>(screens);
        // A tap anywhere in the band outside a cell or a button closes the talent's description.
        var bandRect = LobbyWindowLayout.Band(screen.Transform);
        // The fill is invisible but necessary: it gives taps on empty parts of the band something
        // to land on.
        WindowLayoutKit.Fill(bandRect, Color.Clear);
        var band = bandRect.Transform;
        screen.magicScrollView = Schools(band);
        // WaveHeight goes to the cells here and to the screen's flying height below. The two must
        // agree: each body rests 10 units below the top of its cell, which is just the room the
        // wave needs to rise.
        screen.talentViews = Grid(band);
        (screen.flyingHeight, screen.flyingSpeed, screen.horizontalDelay, screen.verticalDelay, screen.flyingEase) = (WaveHeight, 14f, 0.15f, 0.3f, Ease.InOutSine);
        screen.punchTalentAudioClipType = AudioClipType.Click;
        screen.buttonsView = Buttons(band, screen);
        screen.findTextView = FindText(band);
        screen.talentDescriptionBubble = Bubble(band);
        // Parented to the screen rather than the band, so that its backdrop covers the whole
        // window, bar and strip included.
        screen.talentUpDialog = TalentUpDialogLayout.Build(screen.Transform);
        return screen;
    }

    /// <summary>
    /// An interval of 0.32 on a list 1000 wide puts neighbours 320 units apart. A school next to
    /// the middle one has a pose of 0.18 or 0.82, which ScrollCellPose turns into a scale of 0.72 +
    /// 0.28 * 0.36, about 0.82.
    /// </summary>
    private static SchoolMagicScrollView Schools(Transform band) =>
        SnapListKit.List<SchoolMagicScrollView, SchoolMagicScrollViewItem, Context>(band, "magicScrollView", new Vector2(0.5f, 0.88f), ListSize, 0.32f,
            SchoolCellTemplateKey, SchoolCell);

    // A tapped school comes to the middle.
    private static void SchoolCell(SceneObject root)
    {
        var cell = SnapListKit.Card<SchoolMagicScrollViewCell, SchoolMagicScrollViewItem, Context>(root, SchoolCellSize, ListSize.X, 0.72f, takesTaps: true);
        // The button sits on the card's own object, whose fill takes taps because takesTaps is
        // true; without that the button would have no surface of its own to be pressed on.
        cell.button = root.AddComponent<Button>();
        // Cannot be null here, since Card has just added the rect to this root.
        var rect = root.GetComponent<RectTransform>()!;
        cell.iconImage = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "iconImage", new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.95f)), "UI/Magic/fire");
        cell.nameText = WindowLayoutKit.Text(rect.Transform, "nameText", string.Empty, new Vector2(0f, 0.04f), new Vector2(1f, 0.3f), UiStyle.TextSize);
        // The offsets push the markers 8 units beyond the card's upper corners, the star to the
        // left and the dot to the right.
        cell.selectedMarker = Marker(rect.Transform, "selectedMarker", WindowLayoutKit.TopLeft, new Vector2(-8f, 8f), "star");
        cell.isDirtyMark = Marker(rect.Transform, "isDirtyMark", WindowLayoutKit.TopRight, new Vector2(8f, 8f), "mark_dot");
    }

    /// <summary>
    /// The icon is drawn on the view's own rect, so the scale animation that shows and hides the
    /// view carries the picture with it.
    /// </summary>
    private static ImageView Marker(Transform parent, string name, Vector2 corner, Vector2 offset, string sprite)
    {
        var rect = WindowLayoutKit.Pin(parent, name, corner, new Vector2(70f, 70f), offset);
        var marker = WindowLayoutKit.HiddenView<ImageView>(rect, AnimationType.Scale);
        marker.image = WindowLayoutKit.Icon(rect, sprite);
        return marker;
    }

    /// <summary>
    /// The result follows the order of TalentCells.Grid, so views[i] shows entry i, and reordering
    /// that table rearranges the screen.
    /// </summary>
    private static TalentView[] Grid(Transform band)
    {
        var views = new TalentView[TalentCells.Grid.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var (column, row) = (i % 3, i / 3);
            // Columns are counted from the middle one and rows run downward. Entry 5 has column 2
            // and row 1, so it lands at (310, -286) from the anchor; the three columns together
            // are 870 wide.
            var offset = new Vector2((column - 1) * (TalentSize.X + 60f), -row * (TalentSize.Y + 24f));
            // The object's name carries the talent's enum value, which need not equal its index in
            // the grid.
            views[i] = TalentCells.Build(WindowLayoutKit.Pin(band, "talent" + (int)TalentCells.Grid[i].Talent, new Vector2(0.5f, 0.68f), TalentSize, offset), i, UiStyle.SmallSize, WaveHeight);
        }
        return views;
    }

    /// <summary>
    /// Returns the group as one view, so both buttons can be shown or hidden together, and writes
    /// the buttons themselves to the screen.
    /// </summary>
    private static View Buttons(Transform band, TalentsTabScreen screen)
    {
        var view = WindowLayoutKit.View<View>(WindowLayoutKit.Stretch(band, "buttonsView", new Vector2(0f, 0.02f), new Vector2(1f, 0.14f)));
        var size = new Vector2(440f, 160f);
        // At 440 wide and 250 to either side of the centre, the two buttons leave a gap of 60
        // units between them.
        screen.selectButton = ButtonKit.Button(view.Transform, "selectButton", "Select", new Vector2(0.5f, 0.5f), size, new Vector2(-250f, 0f), UiStyle.Secondary);
        screen.upgradeButton = ButtonKit.PayControl(view.Transform, "upgradeButton", new Vector2(0.5f, 0.5f), size, new Vector2(250f, 0f), PayOptions.Gold,
            goldCaption: "Upgrade");
        return view;
    }

    private static View FindText(Transform band)
    {
        // Starts hidden, unlike buttonsView, which covers the same heights of the band.
        var view = WindowLayoutKit.HiddenView<View>(WindowLayoutKit.Stretch(band, "findTextView", new Vector2(0.05f, 0.02f), new Vector2(0.95f, 0.14f)), AnimationType.Fade);
        WindowLayoutKit.Text(view.Transform, "Text", "Not found yet: beat the bosses of the chapters to find this school's gem.", Vector2.Zero, Vector2.One)
            .Color = UiStyle.Muted;
        return view;
    }

    /// <summary>
    /// The outer rect carries the scaling view and the inner panel the picture and text, so the
    /// panel can be moved within the view without touching its animation.
    /// </summary>
    private static TalentDescriptionBubble Bubble(Transform band)
    {
        var rect = WindowLayoutKit.Pin(band, "talentDescriptionBubble", WindowLayoutKit.Centre, new Vector2(560f, 170f));
        var bubble = WindowLayoutKit.HiddenView<TalentDescriptionBubble>(rect, AnimationType.Scale);
        var panel = WindowLayoutKit.Pin(rect.Transform, "bubble", WindowLayoutKit.Centre, new Vector2(560f, 170f));
        // The picture lets taps through, so a tap on the bubble reaches whatever lies beneath it.
        WindowLayoutKit.Fill(panel, Color.White, "speech_bubble").RaycastTarget = false;
        bubble.bubble = panel;
        bubble.descriptionText = WindowLayoutKit.Text(panel.Transform, "descriptionText", string.Empty, new Vector2(0.06f, 0.08f), new Vector2(0.94f, 0.8f), UiStyle.SmallSize);
        bubble.descriptionText.Color = Palette.Ink;
        bubble.descriptionText.OutlineWidth = 0f;
        return bubble;
    }
}
