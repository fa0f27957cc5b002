using Glimmora.Content.Templates.Characters;
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The dragon bosses: the round fire dragon, the giant fire dragon, the two electric dragons and the yellow
/// drilling dragon, which burrows and leaves the ground burning.
/// </summary>
internal static class DragonBosses
{
    // The burrowers' fields burn by a whole attack's damage each tick: slower ticks leave the hero time to step out.
    internal const float BurningTick = 0.4f;

    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5001_Boss_RoundFireDragon, _15001_RoundFireDragon, Look("fire_dragon", 2.2f), static () => new AI5001
        {
            waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 1f, cooldownAfterMovement = 0.4f, cooldownAfterLoop = 0.6f,
        }),
        Boss(_5023_GiantFireDragon, _15023_GiantFireDragon, Look("boss_fire_dragon_giant", 2.6f), static () => new AI5023 { waitDuration = 1f }),
        Boss(_5035_RoundElectricDragon, _15035_RoundElectricDragon, Look("boss_round_electric_dragon", 2.4f),
            static () => new AI5035 { waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 0.2f }),
        Boss(_5038_GiantElectricDragon, _15038_GiantElectricDragon, Look("boss_electric_dragon", 2.8f), static () => new AI5038
        {
            waitDuration = 1f, waitAfterAttack = 1.1f, waitBetweenMarks = 0.3f, delayThunderAttack = 1f, diameterMark = 1.5f,
        }),
        Boss(_5044_BossDrillingDragonYellow, _15044_GiantBrownWorm, Burrowing("boss_drill_dragon", 2.5f), static () => new AI5044
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.8f, waitBeforeAttack = 0.4f, hideDuration = 1.5f, waitBeforeHide = 0.3f,
            fireFieldTickStep = BurningTick,
        }),
    ];

    internal static FighterLook Burrowing(string sprite, float size) => Look(sprite, size) with { Burrows = true };
}
