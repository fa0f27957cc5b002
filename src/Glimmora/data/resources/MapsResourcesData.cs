using System.Text.Json.Serialization;
using Data.Global.Chapter;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Logging;
using Nubrick.Helpers.Singleton;

namespace Data.ResourcesData;

/// <summary>
/// The room-grid store: per chapter, the grids of every listed room, read from one file per room under the
/// chapter's folder. A room whose file is missing or whose grids are not rectangular is logged and left out.
/// </summary>
public sealed class MapsResourcesData : ResourceSingleton<MapsResourcesData>
{
    public Dictionary<ChapterType, string> Folders = [];
    public Dictionary<ChapterType, List<string>> Rooms = [];

    private Dictionary<ChapterType, Dictionary<string, List<int[,]>>>? maps;

    /// <summary>Chapter, then room name, then the room's grids by layer index; read from the files on first use.</summary>
    [JsonIgnore]
    public Dictionary<ChapterType, Dictionary<string, List<int[,]>>> Maps => maps ??= ReadMaps();

    /// <summary>The rectangular form of a stored grid, or null when its rows differ in length.</summary>
    public static int[,]? ToGrid(int[][] rows)
    {
        var columns = rows.Length == 0 ? 0 : rows[0]?.Length ?? 0;
        var grid = new int[rows.Length, columns];
        for (var z = 0; z < rows.Length; z++)
        {
            if (rows[z] is not { } row || row.Length != columns)
                return null;
            for (var x = 0; x < columns; x++)
                grid[z, x] = row[x];
        }
        return grid;
    }

    private Dictionary<ChapterType, Dictionary<string, List<int[,]>>> ReadMaps()
    {
        var result = new Dictionary<ChapterType, Dictionary<string, List<int[,]>>>();
        foreach (var (chapter, names) in Rooms)
        {
            var rooms = new Dictionary<string, List<int[,]>>(StringComparer.Ordinal);
            var folder = Folders.GetValueOrDefault(chapter, string.Empty);
            foreach (var name in names)
            {
                if (ReadRoom(folder + name) is { } grids)
                    rooms[name] = grids;
            }
            result[chapter] = rooms;
        }
        return result;
    }

    private static List<int[,]>? ReadRoom(string path)
    {
        var file = Resources.Load<RoomGridFile>(path);
        if (file is null)
        {
            Log.Error($"Room grids \"{path}\" are missing or unreadable.");
            return null;
        }
        var grids = new List<int[,]>(file.Waves.Length);
        foreach (var wave in file.Waves)
        {
            if ((wave is null ? null : ToGrid(wave)) is not { } grid)
            {
                Log.Error($"Room grids \"{path}\" hold a grid that is not rectangular.");
                return null;
            }
            grids.Add(grid);
        }
        return grids;
    }
}
