using Data.Loot;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>The run's loot on the end-of-run window: one cell per item, unused cells hidden.</summary>
public sealed class LootView : View
{
    public LootCellView[] cells = [];

    protected override void OnInit()
    {
        foreach (var cell in cells)
            cell.Init();
    }

    /// <summary>Fills a cell per item; items beyond the last cell are not shown.</summary>
    public void SetData(IReadOnlyList<LootItemData> items)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (i < items.Count)
            {
                cells[i].SetData(items[i]);
                cells[i].Enable();
            }
            else
            {
                cells[i].Disable();
            }
        }
    }
}
