using Data.Loot;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>One cell of the end-of-run loot: the item's icon and its text.</summary>
public sealed class LootCellView : View
{
    public Image? icon;
    public Label? text;

    public void SetData(LootItemData item)
    {
        if (icon is not null)
            icon.Sprite = item.Sprite;
        if (text is not null)
            text.Text = item.Text;
    }
}
