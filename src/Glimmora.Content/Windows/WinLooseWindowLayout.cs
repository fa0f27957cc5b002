using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Common;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// The end-of-run windows over the dimmed room: the result flag with its banner at the top, eight loot cells in
/// two rows, and the home button.
/// </summary>
public static class WinLooseWindowLayout
{
    public const int CellCount = 8;
    private static readonly Vector2 CellSize = new(220f, 230f);

    public static WinWindow BuildWin(Transform parent)
    {
        var window = Frame<WinWindow>(parent);
        var (flag, ribbon) = Flag<WinFlagView>(window.Transform, "flag_win", "Chapter complete!");
        flag.chapterText = WindowLayoutKit.Text(ribbon, "chapterText", "1\n<size=30%>Сhapter", new Vector2(0.1f, 0.06f), new Vector2(0.9f, 0.94f), 150f);
        window.flag = flag;
        return window;
    }

    public static LooseWindow BuildLoose(Transform parent)
    {
        var window = Frame<LooseWindow>(parent);
        var (flag, ribbon) = Flag<LooseFlagView>(window.Transform, "flag_lose", "You fell");
        flag.stepText = WindowLayoutKit.Text(ribbon, "stepText", "0\n<size=45%>step", new Vector2(0.1f, 0.12f), new Vector2(0.9f, 0.88f), 150f);
        // Under the banner, above the loot.
        flag.chapterText = WindowLayoutKit.Write(WindowLayoutKit.Pin(flag.Transform, "chapterText", WindowLayoutKit.Bottom, new Vector2(600f, 80f)), "Chapter 1");
        // At the ribbon's upper right, inside the flag.
        flag.highScoreText = WindowLayoutKit.Text(flag.Transform, "highScoreText", "New best!", new Vector2(0.6f, 0.87f), Vector2.One, UiStyle.SmallSize);
        flag.highScoreText.Color = Palette.Gold;
        window.flag = flag;
        return window;
    }

    private static T Frame<T>(Transform parent) where T : WinLooseWindowBase, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Fade);
        WindowLayoutKit.Backdrop(window.Transform);
        window.loot = Loot(window.Transform);
        var home = WindowLayoutKit.Pin(window.Transform, "homeButton", new Vector2(0.5f, 0.1f), UiStyle.ButtonSize);
        var button = ButtonKit.Captioned(home, "Home", UiStyle.Primary);
        var view = WindowLayoutKit.View<ButtonView>(home, AnimationType.Fade);
        (view.button, view.textMesh) = (button, home.Transform.Find(ButtonKit.LabelName)!.Object.GetComponent<Label>());
        window.homeButton = view;
        return window;
    }

    // The ribbon fades in first; the banner with the result pops in under it once the ribbon is up. The flag holds
    // all three: the ribbon at its top, the banner under it and a line of text at its bottom.
    private static (TFlag Flag, Transform Ribbon) Flag<TFlag>(Transform parent, string ribbonSprite, string result) where TFlag : FlagViewBase, new()
    {
        var rect = WindowLayoutKit.Pin(parent, "flag", WindowLayoutKit.Top, new Vector2(860f, 745f), new Vector2(0f, -150f));
        var ribbon = WindowLayoutKit.Pin(rect.Transform, "ribbon", WindowLayoutKit.Top, new Vector2(640f, 480f));
        WindowLayoutKit.Fill(ribbon, Color.White, ribbonSprite);
        var flag = WindowLayoutKit.View<TFlag>(rect, AnimationType.Fade);
        var band = WindowLayoutKit.Pin(rect.Transform, "banner", WindowLayoutKit.Bottom, new Vector2(860f, 150f), new Vector2(0f, 95f));
        WindowLayoutKit.Fill(band, UiStyle.PanelFill, ButtonKit.BodySprite);
        var banner = WindowLayoutKit.View<View>(band, AnimationType.Scale);
        banner.animator.scaleAnimator.minScale = Vector3.Zero;
        WindowLayoutKit.Text(band.Transform, "result", result, Vector2.Zero, Vector2.One, UiStyle.TitleSize).Color = UiStyle.TitleColor;
        flag.banner = banner;
        return (flag, ribbon.Transform);
    }

    // Over the whole screen; the cells sit in the middle.
    private static LootView Loot(Transform parent)
    {
        var loot = WindowLayoutKit.View<LootView>(WindowLayoutKit.Stretch(parent, "loot", Vector2.Zero, Vector2.One), AnimationType.Fade);
        (loot.backgroundFadeAnimationDuration, loot.backgroundFadeInAnimationEase, loot.backgroundFadeOutAnimationEase) = (0.25f, Ease.OutQuad, Ease.InQuad);
        (loot.showDefaultAnimationDuration, loot.showDefaultAnimationEase) = (0.25f, Ease.OutBack);
        (loot.showRareAnimationStartPosition, loot.showRareAnimationDuration, loot.showRareAnimationScale, loot.showRareAnimationEase) =
            (WindowLayoutKit.Centre, 0.3f, new Vector3(2.2f, 2.2f, 1f), Ease.OutBack);
        (loot.afterShowRareAnimationDuration, loot.moveToCellRareAnimationDuration, loot.moveToCellRareAnimationEase) = (0.5f, 0.35f, Ease.InOutQuad);
        (loot.scaleToCellRareAnimationDuration, loot.scaleToCellRareAnimationEase) = (0.35f, Ease.InOutQuad);
        var grid = WindowLayoutKit.Pin(loot.Transform, "cells", new Vector2(0.5f, 0.36f), new Vector2(4f * CellSize.X + 3f * 24f, 2f * CellSize.Y + 24f));
        // Among the cells, reaching far past them over the whole screen: a rare item's reveal lifts the dimming over
        // the other cells and the item over the dimming.
        var dim = WindowLayoutKit.Stretch(grid.Transform, "background", Vector2.Zero, Vector2.One);
        (dim.OffsetMin, dim.OffsetMax) = (new Vector2(-4000f), new Vector2(4000f));
        loot.background = WindowLayoutKit.Fill(dim, Color.Black with { A = 0f });
        loot.background.RaycastTarget = false;
        loot.cells = new LootCellView[CellCount];
        for (var i = 0; i < CellCount; i++)
            loot.cells[i] = Cell(grid.Transform, i);
        // Gold sparks burst out of a rare item as it first appears, bright over the dimmed screen.
        loot.showRareAnimationFX = UiParticleKit.Burst(loot.Transform, "showRareAnimationFX", 48, 44f, 700f);
        return loot;
    }

    // Four cells a row, the first row on top; the content is what the reveal scales and moves.
    private static LootCellView Cell(Transform parent, int index)
    {
        var (column, row) = (index % 4, index / 4);
        var offset = new Vector2(column * (CellSize.X + 24f), -row * (CellSize.Y + 24f));
        var rect = WindowLayoutKit.Pin(parent, $"cell{index}", WindowLayoutKit.TopLeft, CellSize, offset);
        WindowLayoutKit.Fill(rect, UiStyle.Well, ButtonKit.SquareSprite);
        var cell = WindowLayoutKit.View<LootCellView>(rect);
        var content = WindowLayoutKit.Pin(rect.Transform, "content", WindowLayoutKit.Centre, CellSize);
        cell.content = content;
        cell.icon = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(content.Transform, "icon", new Vector2(0.15f, 0.32f), new Vector2(0.85f, 0.95f)), "white");
        cell.text = WindowLayoutKit.Text(content.Transform, "text", string.Empty, new Vector2(0f, 0.02f), new Vector2(1f, 0.32f), UiStyle.SmallSize);
        return cell;
    }
}
