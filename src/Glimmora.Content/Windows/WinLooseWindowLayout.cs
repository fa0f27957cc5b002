using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>An end-of-run window: its banner, eight loot cells in two rows, and the home button.</summary>
public static class WinLooseWindowLayout
{
    public const int CellCount = 8;

    public static T Build<T>(Transform parent, string banner) where T : WinLooseWindowBase, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, banner, withClose: false);
        window.flag = panel.Title.Object;
        window.loot = Loot(panel.Body.Transform);
        window.homeButton = ButtonKit.Column(panel.Body.Transform, WindowLayoutKit.Bottom, new Vector2(0f, 110f), new ButtonSpec("homeButton", "Home", UiStyle.Primary))[0];
        return window;
    }

    private static LootView Loot(Transform parent)
    {
        var loot = WindowLayoutKit.View<LootView>(WindowLayoutKit.Stretch(parent, "loot", new Vector2(0f, 0.3f), new Vector2(1f, 0.95f)));
        loot.cells = new LootCellView[CellCount];
        for (var i = 0; i < CellCount; i++)
            loot.cells[i] = Cell(loot.Transform, i);
        return loot;
    }

    // Four cells a row, the first row on top.
    private static LootCellView Cell(Transform parent, int index)
    {
        var (column, row) = (index % 4, index / 4);
        var min = new Vector2(0.25f * column + 0.01f, 0.5f * (1 - row) + 0.02f);
        var panel = WindowLayoutKit.Stretch(parent, $"cell{index}", min, min + new Vector2(0.23f, 0.46f));
        WindowLayoutKit.Fill(panel, UiStyle.Well, "button_square");
        var cell = WindowLayoutKit.View<LootCellView>(panel);
        cell.icon = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(panel.Transform, "icon", new Vector2(0.15f, 0.35f), new Vector2(0.85f, 0.95f)), "white");
        cell.text = WindowLayoutKit.Text(panel.Transform, "text", string.Empty, new Vector2(0f, 0f), new Vector2(1f, 0.33f), UiStyle.SmallSize);
        return cell;
    }
}
