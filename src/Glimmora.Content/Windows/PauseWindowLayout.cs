/*
 * Builds the pause menu and, over it, the confirmation for leaving the run. Build fills the menu's
 * panel from top to bottom, storing each control on PauseWindow as it goes, and adds the
 * confirmation last as a child of the window. School markers are all made up front and kept in the
 * window's dictionary by school, while ability icons exist only as a template that BuildIcon
 * shapes. Both panels share one size, which lets the second cover the first.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using SchoolMagic;
using UI.Battle;
using AbilityIcon = UI.Battle.Pause.ImageView;

namespace Glimmora.Content.Windows;

/// <summary>
/// The pause menu on its panel: the sound switch at its corner, the hero's school, the run's ability icons in a
/// grid, play and home; over it the "leave the run?" confirmation on a panel that hides the menu's.
/// </summary>
public static class PauseWindowLayout
{
    public const string AbilityIconKey = "UI/Pause/AbilityIcon";
    private static readonly Vector2 PanelSize = new(920f, 1240f);

    public static PauseWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<PauseWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "Paused", withClose: false, PanelSize);
        var body = panel.Body.Transform;
        // Hung on the panel rather than its body, and pushed 30 out past the top left corner, so
        // it straddles the frame.
        window.muteButton = ButtonKit.SoundSwitch(panel.Panel.Transform, "muteButton", WindowLayoutKit.TopLeft, new Vector2(-30f, 30f));
        Schools(window, body);
        WindowLayoutKit.Text(body, "abilitiesTitle", "Abilities", new Vector2(0f, 0.74f), new Vector2(1f, 0.8f), UiStyle.SmallSize).Color = UiStyle.Muted;
        var grid = WindowLayoutKit.Stretch(body, "abilityViewParent", new Vector2(0.02f, 0.36f), new Vector2(0.98f, 0.74f));
        // Six cells of 118 with five gaps of 14 make a row 778 wide; check that sum against the
        // grid's width before changing the cell size, spacing or column count.
        var layout = grid.Object.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.ColumnCount, layout.ChildAlignment) = (new Vector2(118f), new Vector2(14f), 6, UiAlignment.UpperCenter);
        window.abilityViewParent = grid;
        // The template lies under the grid itself, the same parent the window is given for its
        // icons.
        window.abilityViewTemplate = WindowLayoutKit.Template<AbilityIcon>(grid.Transform, AbilityIconKey, BuildIcon);
        var buttons = ButtonKit.Column(body, WindowLayoutKit.Bottom, new Vector2(0f, 290f),
            new ButtonSpec("playButton", "Play", UiStyle.Positive), new ButtonSpec("homeButton", "Home", UiStyle.Secondary));
        (window.playButton, window.homeButton) = (buttons[0], buttons[1]);
        // With no close button on the panel, Play takes the cancel role, so cancelling the menu
        // goes back to the run and not home.
        window.playButton.IsCancel = true;
        window.exitPopupView = ExitPopup(window.Transform);
        return window;
    }

    // One marker per school at the same place; the window shows the hero's.
    private static void Schools(PauseWindow window, Transform body)
    {
        // Fire, for one, gives the object "school_fire", the picture "UI/Magic/fire" and the label
        // "Fire magic". The markers overlap exactly, so just one may be visible at a time, and a
        // school without a row here has no entry in the dictionary.
        foreach (var (school, name) in new[] { (MagicType.Fire, "fire"), (MagicType.Water, "water"), (MagicType.Earth, "earth") })
        {
            var marker = WindowLayoutKit.IconWithLabel(body, $"school_{name}", $"UI/Magic/{name}", $"{school} magic", WindowLayoutKit.Top,
                new Vector2(520f, 110f), new Vector2(0f, -20f));
            window.dictionary[school] = marker.Rect.Object;
        }
    }

    // Icons pop from nothing, one after another.
    private static void BuildIcon(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        // The tile ignores raycasts, so it does not catch taps.
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite).RaycastTarget = false;
        var icon = WindowLayoutKit.View<AbilityIcon>(rect, AnimationType.Scale);
        icon.animator.scaleAnimator.minScale = Vector3.Zero;
        icon.image = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "image", new Vector2(0.1f), new Vector2(0.9f)), "white");
    }

    private static ExitPopupView ExitPopup(Transform parent)
    {
        // Stretched over the whole window, not placed in the menu's body, so it is laid out
        // independently of the menu beneath.
        var exit = WindowLayoutKit.HiddenView<ExitPopupView>(WindowLayoutKit.Stretch(parent, "exitPopupView", Vector2.Zero, Vector2.One), AnimationType.Fade);
        var panel = DialogKit.Dialog(exit.Transform, "Leave the run?", withClose: false, PanelSize);
        exit.popup = DialogKit.Popup<Nubrick.Windows.View>(panel);
        exit.titleText = panel.Title;
        exit.messageText = WindowLayoutKit.Text(panel.Body.Transform, "messageText", "Your progress in this chapter will be lost.",
            new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.95f));
        var buttons = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 290f),
            new ButtonSpec("confirmButton", "Leave", UiStyle.Danger), new ButtonSpec("closeButton", "Stay", UiStyle.Secondary));
        (exit.confirmButton, exit.closeButton) = (buttons[0], buttons[1]);
        // Cancel means Stay here: backing out of the question must not cost the player the run.
        exit.closeButton.IsCancel = true;
        return exit;
    }
}
