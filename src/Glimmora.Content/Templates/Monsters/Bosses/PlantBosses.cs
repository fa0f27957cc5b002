/*
 * Describes the plant bosses, each entry joining a monster type, a fight type, a look and a
 * factory that creates the behaviour with its pauses and speeds. The cactus draws its lines with
 * the shared AimLineLook values, so a change there alters this fight too.
 */
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The plant bosses: the giant red plant, the giant purple plant and the giant cactus with its aim lines and leaps.
/// </summary>
internal static class PlantBosses
{
    /// <summary>
    /// The cactus has a separate pause for each of its three attacks, 0.8, 0.5 and 0.9, so its
    /// pacing is tuned attack by attack, while each of the other two plants sets a single
    /// cooldownAfterAttack.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5002_Boss_GiantRedPlant, _15004_GiantRedPlant, Look("boss_red_plant", 2.4f), static () => new AI5002 { waitDuration = 1f, cooldownAfterAttack = 0.7f }),
        Boss(_5024_GiantPurplePlantWithBlueVines, _15024_GiantPurplePlantWithBlueVines, Look("boss_purple_plant", 2.4f),
            static () => new AI5024 { waitDuration = 1f, cooldownAfterAttack = 0.8f }),
        Boss(_5031_BossCactusLv1, _15031_GiantCactus, Look("boss_cactus", 2.6f), static () => new AI5031
        {
            waitDuration = 1f, moveDuration = 0.8f, stepDuration = 0.05f, lineRenderStepsCount = 10f, jumpSpeed = 8f,
            cd1AfterAttack = 0.8f, cd2AfterAttack = 0.5f, cd3AfterAttack = 0.9f, buletDelayAttack3 = 0.65f, animationAttackSpeed = 0.6f,
            lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
        }),
    ];
}
