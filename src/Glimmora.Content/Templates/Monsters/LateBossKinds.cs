using AI.Bosses;
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.BossKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The bosses of chapters 3 to 7 that fight on the later behaviours: the giant cactus, the two electric dragons, the
/// fire spirit and its storm twin, the tornado mage, the drilling dragon, the red worm and the two leafy stumps,
/// each two and a half cells tall or more. Timings keep to about a second's pause after each attack.
/// </summary>
public static class LateBossKinds
{
    // The burrowers' fields burn by a whole attack's damage each tick: slower ticks leave the hero time to step out.
    private const float BurningTick = 0.4f;

    public static IReadOnlyList<MonsterKind> All { get; } =
    [
        Boss(_5031_BossCactusLv1, "boss_cactus", 2.6f, static () => new AI5031
        {
            waitDuration = 1f, moveDuration = 0.8f, stepDuration = 0.05f, lineRenderStepsCount = 10f, jumpSpeed = 8f,
            cd1AfterAttack = 0.8f, cd2AfterAttack = 0.5f, cd3AfterAttack = 0.9f, buletDelayAttack3 = 0.65f, animationAttackSpeed = 0.6f,
        }),
        Boss(_5032_BossTornadoMageLv1, "boss_tornado_mage", 2.5f,
            static () => new AI5032 { waitDuration = 1f, waitBeforeAttack = 0.4f, waitAfterAttack = 1f }),
        Boss(_5035_RoundElectricDragon, "boss_round_electric_dragon", 2.4f,
            static () => new AI5035 { waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 0.2f }),
        Boss(_5038_GiantElectricDragon, "boss_electric_dragon", 2.8f, static () => new AI5038
        {
            waitDuration = 1f, waitAfterAttack = 1.1f, waitBetweenMarks = 0.3f, delayThunderAttack = 1f, diameterMark = 1.5f,
        }),
        Boss(_5040_GiantFireSpirit, "boss_fire_spirit", 2.5f, static () => new AI5040 { waitDuration = 1f, waitAfterAttack = 1f }),
        Boss(_5036_, "boss_storm_spirit", 2.6f, static () => new AI5040 { waitDuration = 1f, waitAfterAttack = 0.8f }),
        Burrower(_5044_BossDrillingDragonYellow, "boss_drill_dragon", 2.5f, static () => new AI5044
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.8f, waitBeforeAttack = 0.4f, hideDuration = 1.5f, waitBeforeHide = 0.3f,
            fireFieldTickStep = BurningTick,
        }),
        Burrower(_5045_GiantRedWorm, "boss_red_worm", 2.6f, static () => new AI5045
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.9f, hideDuration = 1.5f, fireFieldTickStep = BurningTick,
        }),
        Boss(_5046_GiantGreenTreeStump, "boss_green_stump", 2.7f, static () => new AI5046
        {
            waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, waitAfterAttack = 1f, waitAfterSecondWeapon = 1.5f,
        }),
        Boss(_5027_, "boss_autumn_stump", 2.6f, static () => new AI5046
        {
            waitDuration = 1f, jumpHeight = 2.5f, jumpDuration = 1f, waitAfterAttack = 0.9f, waitAfterSecondWeapon = 1.2f,
        }),
    ];

    private static MonsterKind Burrower(MonsterType type, string sprite, float size, Func<AIBase> behaviour)
    {
        var kind = Boss(type, sprite, size, behaviour);
        return kind with { Look = kind.Look with { Burrows = true } };
    }
}
