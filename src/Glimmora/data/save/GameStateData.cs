using System.Text.Json.Serialization;
using Data.Loot;
using Data.Stage;

namespace SaveLoad;

/// <summary>The whole state of a run in progress, as written to the run save. The field order is the file's key order.</summary>
public sealed class GameStateData
{
    public string Version = string.Empty;
    public int Soft;
    public int Hard;
    public int Exp;
    public int Level;
    public float Level01;
    public PlayerStateData PlayerStateData;
    public ChapterData? ChapterData;

    /// <summary>A copy of the run's loot list; loot has no stored form, so a record read back has none.</summary>
    [JsonIgnore] public LootItemData[] Loot = [];
}
