using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;
using SchoolMagic;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at a crowded fight ("--sample monsters"): chapter 1's room Level_1_0017 (stones, barrels and
/// ponds) holding the hero and 60 monsters of mixed kinds chasing and shooting, 500 bouncing bullets and 20 effects,
/// nobody dying; every five seconds it logs how long the drawn frames took.
/// </summary>
public static class MonstersSample
{
    public const string SceneName = "sample_monsters";
    public const string Room = "Level_1_0017";
    public const int Monsters = 60;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var grid = MapsResourcesData.I!.Maps[ChapterType.Chapter1][Room][0];
        RoomViewer.Stand(ChapterType.Chapter1, grid);
        var managers = new SceneObject("Managers");
        var monsters = MonsterCrowd.Managers(managers.Transform);
        var hero = MonsterCrowd.Hero(Data.GameDataContainer.Skins.PlayerSkins[MagicType.Fire]);
        managers.AddComponent(new MonstersSampleDirector { monsters = monsters, hero = hero, columns = grid.GetLength(1), rows = grid.GetLength(0) });
    }
}
