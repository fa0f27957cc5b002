using Data.Loot;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>One slot of the end-of-run loot: the item's icon and caption on a content rectangle the reveal scales and moves.</summary>
public sealed class LootCellView : View
{
    /// <summary>The record of an empty slot: no sprite, no text, not rare, nothing to take.</summary>
    public static readonly LootItemData Empty = new(null, string.Empty, RareType.None, null);

    public Image? icon;
    public Label? text;
    public RectTransform? content;

    public LootItemData ItemData { get; private set; } = Empty;

    public bool HasContent => ItemData != Empty;

    public void SetData(LootItemData data)
    {
        ItemData = data;
        var shown = HasContent;
        if (icon is not null)
            (icon.Enabled, icon.Sprite) = (shown, data.Sprite);
        if (text is not null)
            (text.Enabled, text.Text) = (shown, data.Text);
    }
}
