using Bosses;
using Glimmora.Content.Scenes;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;
using static Bosses.BossFightType;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the bosses of the later chapters one at a time ("--sample bosses1" to "bosses10"): the
/// game's own main scene with a run started and a room holding one boss fight in sight of the door,
/// for the hero (who cannot fall) to face: 1 the giant cactus, 2 the round electric dragon, 3 the giant electric
/// dragon, 4 the giant fire spirit, 5 the storm spirit, 6 the giant tornado mage, 7 the drilling dragon, 8 the red
/// worm, 9 the giant green tree stump, 10 the autumn stump.
/// </summary>
public static class BossesSample
{
    public const string ScenePrefix = GameLaunch.SamplePrefix + "bosses";

    private static readonly BossFightType[] Fights =
    [
        _15031_GiantCactus, _15035_RoundElectricDragon, _15038_GiantElectricDragon, _15040_GiantFireSpirit, _15036_,
        _15032_GiantTornadoSkeleton, _15044_GiantBrownWorm, _15045_GiantRedWorm, _15046_GiantGreenTreeStump, _15027_,
    ];

    private const int FightColumn = 5;
    private const int FightRow = 11;

    public static int FightCount => Fights.Length;

    /// <summary>The fight of view <paramref name="index"/> (from 0).</summary>
    public static BossFightType Fight(int index) => Fights[index];

    public static void Register(Engine engine)
    {
        for (var i = 0; i < Fights.Length; i++)
        {
            var fight = Fights[i];
            engine.Scenes.Register(ScenePrefix + (i + 1), scene => Build(scene, fight));
        }
    }

    /// <summary>The room of one view: an open standard room with the fight three rows nearer the door than in the boss rooms, so the hero sees it whole from where it comes in (grid values are ids plus one).</summary>
    public static int[,] Grid(BossFightType fight)
    {
        var grid = new int[FamiliesSample.Rows, FamiliesSample.Columns];
        grid[FightRow, FightColumn] = (int)fight + 1;
        return grid;
    }

    private static void Build(Scene scene, BossFightType fight)
    {
        MainScene.Build(scene);
        new SceneObject("BossesSampleDirector").AddComponent(new FamiliesSampleDirector { grid = Grid(fight) });
    }
}
