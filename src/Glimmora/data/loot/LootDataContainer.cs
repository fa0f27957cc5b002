using Nubrick.Data;

namespace Data.Loot;

/// <summary>What the run has won so far; granted all at once when the run ends and kept for the end-of-run window.</summary>
public sealed class LootDataContainer : DataContainerBase
{
    public List<LootItemData> Items { get; } = [];

    public void Add(LootItemData item) => Items.Add(item);

    public void Add(IEnumerable<LootItemData>? items)
    {
        if (items is not null)
            Items.AddRange(items);
    }

    public void Clear() => Items.Clear();

    /// <summary>Grants every item in order; the list keeps them.</summary>
    public void TakeAll()
    {
        foreach (var item in Items)
            item.TakeAction?.Invoke();
    }

    public override void Load()
    {
    }

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }
}
