using Data.ResourcesData;
using Data.Room;
using Data.Stage;
using Nubrick.Helpers;
using Nubrick.Helpers.VersionIncrementor;
using SaveLoad;
using Weapon;

namespace Data;

/// <summary>
/// The shapes of the data files read on the way from start-up to the first room (the version, the tables, the
/// data assets, the run save, room grids and weapons), so a host can get its JSON reader ready for them early.
/// </summary>
public static class StartUpReads
{
    public static IReadOnlyList<Type> Shapes { get; } =
    [
        typeof(BuildVersionData),
        typeof(JsonHelper.Wrapper<RoomSoldierUp>),
        typeof(JsonHelper.Wrapper<LevelData>),
        typeof(ChapterResourcesData),
        typeof(MagicResourcesData),
        typeof(MapsResourcesData),
        typeof(UIAnimationsConfig),
        typeof(UICollectorResourcesData),
        typeof(GameStateData),
        typeof(RoomGridFile),
        typeof(WeaponBase),
    ];
}
