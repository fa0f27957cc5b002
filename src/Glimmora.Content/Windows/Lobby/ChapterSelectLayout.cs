/*
 * Builds the two halves of the chapter choice, which BattleTabLayout places: Button makes the
 * control on the tab and Dialog the hidden view with the list. The list comes from SnapListKit,
 * which is given a template key and the Cell method that furnishes a card. Arrows are wired here
 * straight to the list, while the close, select and tab buttons are only stored in their views'
 * fields. Pictures and texts set here are starting values.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The chapter of the next run: the bobbing button on the battle tab, and the dialog that scrolls through the
/// seven chapters, each a card with its picture, its name and its progress or "Locked".
/// </summary>
public static class ChapterSelectLayout
{
    /// <summary>
    /// Names the card template given to the list; it must differ from the keys of other templates.
    /// </summary>
    public const string CellTemplateKey = "UI/Lobby/ChapterCell";

    /// <summary>
    /// Must fit the dialog's body, which is 0.94 of the 1040 wide panel, or 977.6 units. The cards'
    /// 0.62 measure is taken from this width too.
    /// </summary>
    private static readonly Vector2 ListSize = new(960f, 900f);
    private static readonly Vector2 CellSize = new(500f, 780f);

    public static SelectChapterButtonView Button(Transform parent)
    {
        var rect = WindowLayoutKit.Pin(parent, "selectChapterDialogButton", new Vector2(0.5f, 0.82f), new Vector2(640f, 200f));
        var view = WindowLayoutKit.View<SelectChapterButtonView>(rect);
        // Made with an empty caption, because the chapter's name has a label of its own to the
        // right of the picture.
        view.button = ButtonKit.Captioned(rect, string.Empty, UiStyle.Primary);
        view.iconImage = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "iconImage", new Vector2(0.04f, 0.1f), new Vector2(0.3f, 0.9f)), "UI/Chapters/chapter101");
        // The name takes the upper part of the button and the skull with its difficulty the lower;
        // both start at 0.32, just right of the picture, which ends at 0.3.
        view.nameText = WindowLayoutKit.Text(rect.Transform, "nameText", string.Empty, new Vector2(0.32f, 0.42f), new Vector2(0.97f, 0.92f), UiStyle.ButtonTextSize, UiAlignment.MiddleLeft);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Difficulty", new Vector2(0.32f, 0.1f), new Vector2(0.42f, 0.42f)), "skull_small");
        view.difficultText = WindowLayoutKit.Text(rect.Transform, "difficultText", SelectChapterButtonView.DifficultText, new Vector2(0.43f, 0.08f), new Vector2(0.6f, 0.44f),
            UiStyle.SmallSize, UiAlignment.MiddleLeft);
        (view.flyingHeight, view.flyingSpeed, view.flyingEase) = (14f, 18f, Ease.InOutSine);
        return view;
    }

    public static SelectChapterDialogView Dialog(Transform parent)
    {
        // The view is made hidden and stretched over the whole parent, so the dialog's veil covers
        // all of the tab once it is shown.
        var view = WindowLayoutKit.HiddenView<SelectChapterDialogView>(WindowLayoutKit.Stretch(parent, "selectChapterDialogView", Vector2.Zero, Vector2.One), AnimationType.Fade);
        var dialog = DialogKit.Dialog(view.Transform, "Choose a chapter", withClose: true, new Vector2(1040f, 1460f));
        view.closeButton = dialog.Close;
        var body = dialog.Body.Transform;
        // The list has to exist before the arrows, whose handlers are bound to this very instance.
        view.scrollView = List(body);
        var arrows = new Vector2(110f, 110f);
        // The arrows sit at the body's left and right edges at height 0.6, the same height as the
        // list's centre. Move the list and they must move with it.
        var previous = ButtonKit.IconButton(body, "prevButton", "arrow_left", new Vector2(0f, 0.6f), arrows, Vector2.Zero, UiStyle.Secondary);
        var next = ButtonKit.IconButton(body, "nextButton", "arrow_right", new Vector2(1f, 0.6f), arrows, Vector2.Zero, UiStyle.Secondary);
        var list = view.scrollView;
        // The arrows act on the list directly and do not confirm a chapter; that is left to the
        // select button.
        previous.AddClickListener(list.SelectPrevCell);
        next.AddClickListener(list.SelectNextCell);
        (view.previousButton, view.nextButton) = (previous, next);
        view.selectButton = ButtonKit.Button(body, "selectButton", "Select", WindowLayoutKit.Bottom, UiStyle.ButtonSize, new Vector2(0f, 30f), UiStyle.Positive);
        return view;
    }

    /// <summary>
    /// The three type arguments must match those in Cell: the same item and context types, with the
    /// cell type named there.
    /// </summary>
    private static SelectChapterDialogScrollView List(Transform body) =>
        SnapListKit.List<SelectChapterDialogScrollView, SelectChapterDialogScrollViewItem, Context>(body, "scrollView", new Vector2(0.5f, 0.6f), ListSize, 0.5f,
            CellTemplateKey, Cell);

    // The cards take no taps: the list is dragged, or moved by its arrows.
    private static void Cell(SceneObject root)
    {
        // The third argument is 0.62 of the list's width, 595.2 units, against a card 500 wide.
        // Raising the card's width above it would need the factor raised too.
        var cell = SnapListKit.Card<SelectChapterDialogScrollViewCell, SelectChapterDialogScrollViewItem, Context>(root, CellSize, 0.62f * ListSize.X, 0.6f, takesTaps: false);
        // Read back from the root after Card has run, which the non-null mark relies on, so this
        // line cannot move above it.
        var rect = root.GetComponent<RectTransform>()!;
        // Picture, name and progress take separate strips of the card: 0.3 to 0.94, 0.16 to 0.29
        // and 0.04 to 0.16. On a 780 tall card the picture gets 499.2 units.
        cell.previewImage = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "previewImage", new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.94f)), "UI/Chapters/chapter101");
        (cell.previewLockColor, cell.previewUnlockColor) = (Color.Parse("#5A5F78FF"), Color.White);
        cell.nameText = WindowLayoutKit.Text(rect.Transform, "nameText", string.Empty, new Vector2(0.04f, 0.16f), new Vector2(0.96f, 0.29f), UiStyle.ButtonTextSize);
        cell.nameText.Color = Palette.Gold;
        // Starts empty, as the name does, so a card made from the template shows no text of
        // another chapter before it is filled.
        cell.progressText = WindowLayoutKit.Text(rect.Transform, "progressText", string.Empty, new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.16f), UiStyle.TextSize);
        // Gold motes rise round the chosen open chapter.
        cell.particles = UiParticleKit.Motes(rect.Transform, "particles", 14f, 230f);
    }
}
