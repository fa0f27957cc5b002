using AI.Bosses;
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The splitting bosses and their children: the red skull rolls and splits in three sizes (it only hurts by touch),
/// the spider in two; each child is smaller than its parent.
/// </summary>
internal static class SplittingBosses
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5004_Boss_SplitSkullLv1, _15002_GiantRedSkull, Look("boss_red_skull", 2.2f), static () => Skull<AI5004>(3f, 2.8f, 2.6f), Melee),
        Boss(_3008_SplitSkullLv1FirstDivision, _15002_GiantRedSkull, Look("boss_red_skull", 1.6f), static () => Skull<AI3008>(3.4f, 3.2f, 3f), Melee),
        Boss(_3009_SplitSkullLv1SecondDivision, _15002_GiantRedSkull, Look("boss_red_skull", 1.2f), static () => Skull<AI3009>(3.8f, 3.6f, 3.4f), Melee),
        Boss(_3010_SplitSkullLv1ThirdDivision, _15002_GiantRedSkull, Look("boss_red_skull", 0.85f), static () => Skull<AI3010>(4.2f, 4f, 3.8f), Melee),
        Boss(_5018_BossSpiderLv1, _15018_GiantRedSpider, Look("boss_spider", 2.2f), static () => Spider<AI5018>()),
        Boss(_3061_BossSpiderLv1onceSeparated, _15018_GiantRedSpider, Look("boss_spider", 1.5f), static () => Spider<AI3061>()),
        Boss(_3062_SecondSeparationOfBossSpiderLv1, _15018_GiantRedSpider, Look("boss_spider", 1f), static () => Spider<AI3062>()),
    ];

    // The smaller the skull, the faster it rolls; each slows down over its first bounces.
    private static T Skull<T>(params float[] speeds) where T : AI5004, new() => new()
    {
        waitDuration = 1f, rayDistance = 0.8f, speedAfterReflect = [.. speeds], childrenSpawnMovingSpeed = 1.5f, childrenSpawnMovingDuration = 0.4f,
    };

    private static T Spider<T>() where T : AI5018, new() => new()
    {
        waitDuration = 1f, moveDuration = 0.5f, cooldownAfterMoving = 0.35f, childrenSpawnMovingSpeed = 1.5f, childrenSpawnMovingDuration = 0.4f,
    };
}
