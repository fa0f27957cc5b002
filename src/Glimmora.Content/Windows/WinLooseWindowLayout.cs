using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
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
        var t = window.Transform;
        WindowLayoutKit.Backdrop(t);
        window.flag = WindowLayoutKit.Title(t, banner).Object;
        window.loot = Loot(t);
        window.homeButton = WindowLayoutKit.Button(t, "homeButton", "Home", new Vector2(0.2f, 0.12f), new Vector2(0.8f, 0.21f));
        window.Object.SetActive(false);
        return window;
    }

    private static LootView Loot(Transform parent)
    {
        var loot = WindowLayoutKit.View<LootView>(WindowLayoutKit.Rect(parent, "loot", new Vector2(0.05f, 0.35f), new Vector2(0.95f, 0.75f)));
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
        var panel = WindowLayoutKit.Panel(parent, $"cell{index}", min, min + new Vector2(0.23f, 0.46f), new Color(0.18f, 0.2f, 0.3f));
        var cell = WindowLayoutKit.View<LootCellView>(panel.RectTransform);
        cell.icon = WindowLayoutKit.Panel(panel.Transform, "icon", new Vector2(0.15f, 0.35f), new Vector2(0.85f, 0.95f), Color.White);
        cell.text = WindowLayoutKit.Text(panel.Transform, "text", string.Empty, new Vector2(0f, 0f), new Vector2(1f, 0.33f), 36f);
        return cell;
    }
}
