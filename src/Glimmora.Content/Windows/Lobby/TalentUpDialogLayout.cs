/*
 * Builds the full-window dialog that presents a talent after an upgrade. Build lays a backdrop, a
 * glow and one large talent cell made by TalentCells, then the texts beneath it, and returns the
 * hidden view with its fields assigned. The talent shown at first is only a filler, and the name
 * and description start empty, so the dialog needs its content set before it is opened.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Battle;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>The upgraded talent, large, over a veil: its name, what it does, its value counting up in gold and the increase in green.</summary>
public static class TalentUpDialogLayout
{
    public static TalentUpDialogView Build(Transform screen)
    {
        var rect = WindowLayoutKit.Stretch(screen, "talentUpDialog", Vector2.Zero, Vector2.One);
        var dialog = WindowLayoutKit.HiddenView<TalentUpDialogView>(rect, AnimationType.Fade);
        WindowLayoutKit.Backdrop(rect.Transform);
        // The glow shares its anchor with the talent cell below. At 640 square behind a cell of
        // 420 by 450, it reaches 110 units past each side and 95 past top and bottom; move both
        // together.
        var glow = WindowLayoutKit.Pin(rect.Transform, "particle", new Vector2(0.5f, 0.62f), new Vector2(640f, 640f));
        WindowLayoutKit.Icon(glow, "star").Color = Palette.Gold with { A = 0.55f };
        dialog.particle = glow.Object;
        WindowLayoutKit.Text(rect.Transform, "Title", "Talent up!", new Vector2(0.1f, 0.82f), new Vector2(0.9f, 0.9f), UiStyle.TitleSize).Color = UiStyle.TitleColor;
        var cell = WindowLayoutKit.Pin(rect.Transform, "mainTalentView", new Vector2(0.5f, 0.62f), new Vector2(420f, 450f));
        // Index 0 merely gives the cell a valid entry of the talent grid to start from. A wave
        // height of 0 lets the body fill the whole cell, as no room for an idle wave is reserved.
        dialog.mainTalentView = TalentCells.Build(cell, 0, UiStyle.ButtonTextSize, 0f);
        // A tap on the large cell closes the dialog like a tap anywhere else.
        dialog.mainTalentView.background!.RaycastTarget = false;
        dialog.nameText = WindowLayoutKit.Text(rect.Transform, "nameText", string.Empty, new Vector2(0.05f, 0.43f), new Vector2(0.95f, 0.49f), UiStyle.TitleSize);
        dialog.descriptionText = WindowLayoutKit.Text(rect.Transform, "descriptionText", string.Empty, new Vector2(0.05f, 0.38f), new Vector2(0.95f, 0.43f), UiStyle.TextSize);
        dialog.descriptionText.Color = UiStyle.Muted;
        // Right-aligned up to 0.6, while the next text is left-aligned from 0.62, so the two
        // numbers stay side by side however many digits they have.
        dialog.newValueText = WindowLayoutKit.Text(rect.Transform, "newValueText", "+0", new Vector2(0.1f, 0.29f), new Vector2(0.6f, 0.36f), UiStyle.TitleSize, UiAlignment.MiddleRight);
        dialog.newValueText.Color = Palette.Gold;
        dialog.oldValueText = WindowLayoutKit.Text(rect.Transform, "oldValueText", "+0", new Vector2(0.62f, 0.29f), new Vector2(0.95f, 0.36f), UiStyle.TextSize, UiAlignment.MiddleLeft);
        dialog.oldValueText.Color = Palette.Emerald;
        var tap = WindowLayoutKit.Stretch(rect.Transform, "tapText", new Vector2(0.1f, 0.12f), new Vector2(0.9f, 0.2f));
        // The hint is a hidden view of its own inside the dialog, so it can fade in separately
        // after the dialog is already open.
        var tapText = WindowLayoutKit.HiddenView<TapTextView>(tap, AnimationType.Fade);
        tapText.text = WindowLayoutKit.Write(tap, "Tap to continue", UiStyle.TextSize);
        dialog.tapText = tapText;
        (dialog.textAnimationDuration, dialog.textAnimationIterationCount) = (1.2f, 12);
        return dialog;
    }
}
