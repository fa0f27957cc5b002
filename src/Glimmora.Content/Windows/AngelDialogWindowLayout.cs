/*
 * Builds the angel's dialog once under a given parent and hands back the window with its two
 * ability cells and close button assigned. Build makes the frame first, because the message and
 * both cells are placed inside its body; each cell then gets its own pay control.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;
using AngelCell = UI.Dialogs.AngelDialog.AbilityView;

namespace Glimmora.Content.Windows;

/// <summary>The angel's dialog: what she says, and her two gifts, each a card with its free or video button under it.</summary>
public static class AngelDialogWindowLayout
{
    private static readonly Vector2 CellSize = new(860f, 470f);

    public static AngelDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<AngelDialogWindow>(parent, AnimationType.Scale);
        var panel = DialogKit.Dialog(window.Transform, "Angel", withClose: true, new Vector2(920f, 1400f));
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "A blessing for the road ahead. The first is free.", new Vector2(0.02f, 0.9f), new Vector2(0.98f, 1f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        window.ability0View = Cell(body, "ability0View", -120f);
        // One card height and one gap under the first: -120 - 470 = -590, less UiStyle.Gap, so a
        // taller CellSize pushes this card down.
        window.ability1View = Cell(body, "ability1View", -120f - CellSize.Y - UiStyle.Gap);
        window.closeButton = panel.Close;
        return window;
    }

    private static AngelCell Cell(Transform body, string name, float top)
    {
        // The card's texts and icon stay above the lowest 36 %, about 169 of 470 units, which
        // leaves room for the 130-unit pay control.
        var cell = AbilityCardKit.Cell<AngelCell>(body, name, WindowLayoutKit.Top, CellSize, new Vector2(0f, top), textBottom: 0.36f);
        // Free and video buttons are both built over the same place, so the control's owner must
        // choose which one shows.
        cell.paymentButton = ButtonKit.PayControl(cell.Transform, "paymentButton", WindowLayoutKit.Bottom, new Vector2(560f, 130f),
            new Vector2(0f, 24f), PayOptions.Free | PayOptions.Ads, freeCaption: "Take", adsCaption: "Take");
        return cell;
    }
}
