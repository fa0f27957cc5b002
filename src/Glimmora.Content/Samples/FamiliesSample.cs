using AI.Monsters;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;
using TileGrids.Tile;
using static AI.Monsters.MonsterType;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the later monster families fighting the hero ("--sample families1" to "families6"): the
/// game's own main scene, where a run starts at once and a room of one group of kinds is built for the hero to
/// fight in: 1 the hopping stumps, scarecrows and mummies; 2 the archers, cactus, laser eye and crossbow turret with
/// their aim lines; 3 the bolt imp, spider, golem, mage and the orb and fireball turrets; 4 the burrowers, fire ghost
/// and electric turret; 5 the wandering spitfire, peashooter, spirits and golems; 6 the cobra, haunted spider, bat,
/// mummy and the goblin. The hero cannot fall, so the fight goes on.
/// </summary>
public static class FamiliesSample
{
    public const string ScenePrefix = GameLaunch.SamplePrefix + "families";

    private static readonly MonsterType[][] Groups =
    [
        [_3013_GreenTreeStump, _3022_BlueTreeStump, _3121_GreenTreeStump3Ch, _3122_BlueTreeStump3Ch, _3015_Scarecrow, _3063_, _3024_ScarecrowLv2, _3084_Mummies],
        [_3017_GreenSkeletonArcher, _3026_RedSkeletonArcher, _3085_CactusLv1, _3093_, _3097_CrossbowGroundTurret],
        [_3032_, _3043_RedSpider, _3076_BrownRockGolem, _3034_FireballMage, _3052_PurpleOrbGroundTurret, _3099_FireballGroundTurret],
        [_3028_DrillingDragonLv1, _3044_BlueWorm, _3082_FireGhostLv1, _3102_ElectricGroundTurret],
        [_3090_SpitfireLv1, _3091_Peashooter, _3094_FireSpirit, _3095_ElectricSpirit, _3119_WhiteRockGolem, _3120_BlueRockGolem],
        [_3101_CobraLv1, _3104_HauntedSpiderLv1, _3118_, _3084_Mummies, _9001_Goblin],
    ];

    // Where a group's kinds stand, in order: spread over the far two thirds of a standard room.
    private static readonly (int Column, int Row)[] Places = [(2, 3), (8, 3), (5, 5), (1, 8), (9, 8), (3, 11), (7, 11), (5, 13)];

    private static readonly (int Column, int Row)[] Stones = [(3, 7), (7, 7), (1, 14), (9, 14)];

    public const int Columns = 11;
    public const int Rows = 21;

    public static int GroupCount => Groups.Length;

    /// <summary>The kinds of group <paramref name="index"/> (from 0), in the order they stand.</summary>
    public static IReadOnlyList<MonsterType> Kinds(int index) => Groups[index];

    public static void Register(Engine engine)
    {
        for (var group = 0; group < Groups.Length; group++)
        {
            var kinds = Groups[group];
            engine.Scenes.Register(ScenePrefix + (group + 1), scene => Build(scene, kinds));
        }
    }

    /// <summary>The room of one group: its kinds at their places (grid values are ids plus one), a few stones between.</summary>
    public static int[,] Grid(IReadOnlyList<MonsterType> kinds)
    {
        var grid = new int[Rows, Columns];
        foreach (var (column, row) in Stones)
            grid[row, column] = (int)TileType._21001_Stone + 1;
        for (var i = 0; i < kinds.Count; i++)
            grid[Places[i].Row, Places[i].Column] = (int)kinds[i] + 1;
        return grid;
    }

    private static void Build(Scene scene, MonsterType[] kinds)
    {
        MainScene.Build(scene);
        new SceneObject("FamiliesSampleDirector").AddComponent(new FamiliesSampleDirector { grid = Grid(kinds) });
    }
}
