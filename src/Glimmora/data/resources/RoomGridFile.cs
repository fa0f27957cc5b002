namespace Data.ResourcesData;

/// <summary>The stored form of one room: its name and its wave grids, each an array of rows.</summary>
public sealed class RoomGridFile
{
    public string Name = string.Empty;
    public int[][][] Waves = [];
}
