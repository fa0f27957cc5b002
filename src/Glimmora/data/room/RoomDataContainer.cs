using Data.Global.Chapter;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Tasks;
using Nubrick.Data;
using Nubrick.Helpers;
using TileGrids.Style;

namespace Data.Room;

/// <summary>The soldier-up table shared by every chapter's plans, and the map style asset keys of each chapter.</summary>
public sealed class RoomDataContainer : DataContainerBase
{
    public const string SoldierUpPath = "Data/Room_soldierup";
    private const string StylesFolder = "MapStyles/";
    private const string StyleExtension = ".style";

    public RoomDataContainer()
    {
        string[] bright = ["1_DarkMapStyle", "2_GreenMapStyle", "3_BlueMapStyle"];
        string[] plain = ["1_MapStyle", "2_MapStyle", "3_MapStyle"];
        for (var chapter = ChapterType.Chapter1; chapter <= ChapterType.Chapter7; chapter++)
        {
            var names = chapter is ChapterType.Chapter1 or ChapterType.Chapter7 ? bright : plain;
            var folder = ChapterData.KeyPrefix(chapter);
            StylesPaths.Add(chapter, Array.ConvertAll(names, name => StylesFolder + folder + "/" + name + StyleExtension));
        }
    }

    public RoomSoldierUp[]? RoomSoldierUp { get; private set; }

    public Dictionary<ChapterType, string[]> StylesPaths { get; } = [];

    public override void Load() => LoadSoldierUp();

    public override Task LoadAsync()
    {
        LoadSoldierUp();
        return Task.CompletedTask;
    }

    /// <exception cref="InvalidDataException">The table is missing.</exception>
    public void LoadSoldierUp()
    {
        var text = Resources.LoadText(SoldierUpPath) ?? throw new InvalidDataException($"The soldier-up table \"{SoldierUpPath}\" is missing.");
        var rows = JsonHelper.GetJsonArray<RoomSoldierUp>(text);
        foreach (var row in rows)
            row?.Init();
        RoomSoldierUp = rows;
    }

    /// <summary>The chapter's style at <paramref name="index"/>, loaded by its key at a later frame.</summary>
    /// <exception cref="KeyNotFoundException">The chapter has no style keys, or nothing is loaded under the key.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside the chapter's keys.</exception>
    public async Task<MapStyleObject> GetStyleAsync(ChapterType chapter, int index)
    {
        if (!StylesPaths.TryGetValue(chapter, out var keys) || keys.Length == 0)
            throw new KeyNotFoundException($"{chapter} has no map styles.");
        if (index < 0 || index >= keys.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{chapter} has {keys.Length} map styles.");
        return await AssetRegistry.LoadAsync<MapStyleObject>(keys[index], GameTask.SceneEnd);
    }
}
