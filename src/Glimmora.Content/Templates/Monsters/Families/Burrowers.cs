using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The burrowers, which dive under the floor and surface to shoot: the drilling dragon and the blue worm.
/// </summary>
internal static class Burrowers
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3028_DrillingDragonLv1, Look("drill_dragon", 1.15f) with { Burrows = true }, "Monster3028", static () => new AI3028
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.8f, waitBeforeAttack = 0.5f, hideDuration = 1.5f,
        }),
        new(_3044_BlueWorm, Look("blue_worm", 1f) with { Burrows = true }, "Monster3044", static () => new AI3044
        {
            waitDuration = 0.8f, waitAfterSpawn = 0.5f, waitAfterAttack = 0.7f, waitBeforeAttack = 0.4f, hideDuration = 1.5f,
        }),
    ];
}
