using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The beast bosses: the giant bat, the giant gray wolf (which only bites) and the giant red worm, which burrows
/// and leaves the ground burning.
/// </summary>
internal static class BeastBosses
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5026_GiantBat, _15026_GiantBat, Look("boss_bat", 2.3f), static () => new AI5026()),
        Boss(_5028_GiantGrayWolf, _15028_GiantGrayWolf, Look("boss_gray_wolf", 2.4f), static () => new AI5028 { waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, attackSpeed = 8.5f }, Melee),
        Boss(_5045_GiantRedWorm, _15045_GiantRedWorm, DragonBosses.Burrowing("boss_red_worm", 2.6f), static () => new AI5045
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.9f, hideDuration = 1.5f, fireFieldTickStep = DragonBosses.BurningTick,
        }),
    ];
}
