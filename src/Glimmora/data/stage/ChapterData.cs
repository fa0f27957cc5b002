using System.Text.Json.Serialization;
using Data.Global.Chapter;
using Data.Global.Score;
using Data.ResourcesData;

namespace Data.Stage;

/// <summary>The plan of one run (its rooms) and the run's position and tallies. The field order is the run save's.</summary>
public sealed class ChapterData
{
    public bool IsBattle = true;
    public bool IsLoose;
    public double StartTime;
    public int CurrentMapIndex;
    public int CurrentLayerIndex;
    [JsonIgnore] public TimeSpan SpawnTimer;
    public ChapterType CurrentChapterType;
    public List<MapData> Maps = [];
    public int BossCompletedCount;
    public int ResurrectionCount;
    public int IncomeDamage;

    /// <summary>The run's number, as the store's run ticket knows it; 0 in a save written before runs were numbered.</summary>
    public int RunId;

    /// <summary>
    /// The best as it stood when the run began, so a new best the run sets is still told as one after a resume or
    /// a booking at a later launch; absent in a save written before it was kept.
    /// </summary>
    public ScoreMark? BestAtStart;

    [JsonIgnore] public MapData CurrentMapData => Maps[CurrentMapIndex];

    [JsonIgnore] public int CurrentMapNumber => CurrentMapData.Number;

    [JsonIgnore] public List<int> CurrentLayers => CurrentMapData.Layers;

    /// <summary>The index of the grid the current wave is built from.</summary>
    [JsonIgnore] public int CurrentLayer => CurrentLayers[CurrentLayerIndex];

    [JsonIgnore] public int CurrentLayerNumber => CurrentLayerIndex + 1;

    [JsonIgnore] public int[,] CurrentMapLayer => MapsResourcesData.I!.Maps[CurrentChapterType][CurrentMapData.RoomId][CurrentLayer];

    [JsonIgnore] public bool HasMoreMaps => CurrentMapIndex < Maps.Count - 1;

    [JsonIgnore] public bool HasMoreLayers => CurrentLayerIndex < CurrentLayers.Count - 1;

    [JsonIgnore] public bool IsFirstMap => CurrentMapIndex == 0;

    [JsonIgnore] public bool IsFirstLayer => CurrentLayerIndex == 0;
}
