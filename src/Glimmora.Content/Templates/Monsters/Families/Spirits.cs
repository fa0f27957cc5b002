/*
 * Gives each of four spirits its own behaviour class, weapon name and timings, written inline with
 * no shared factory. Reading Kinds builds new rows, and a behaviour exists only once a row's
 * factory is called.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The wandering fire folk: the fire ghost, the spitfire and the fire and electric spirits.</summary>
internal static class Spirits
{
    /// <summary>
    /// The tunables belong to each class and their names differ: AI3082 has cooldownAfterMovement
    /// where AI3090 and AI3094 have cooldownAfterMoving. Check the class before copying an
    /// initializer from one row to another.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3082_FireGhostLv1, Look("fire_ghost", 1f), "Monster3082", static () => new AI3082
        {
            waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterAttack = 0.6f, cooldownAfterMovement = 0.3f, waitBeforeAttack = 0.5f,
        }),
        new(_3090_SpitfireLv1, Look("spitfire", 1f), "Monster3090", static () => new AI3090
        {
            waitDuration = 0.8f, moveDuration = 0.8f, cooldownAfterAttack = 0.8f, cooldownAfterMoving = 0.4f,
            cooldownOnChangeDirection = 0.3f, minDirectionChanges = 1, maxDirectionChanges = 3,
        }),
        new(_3094_FireSpirit, Look("fire_spirit", 1f), "Monster3094", static () => new AI3094
        {
            waitDuration = 0.8f, moveDuration = 0.7f, cooldownAfterAttack = 0.6f, cooldownAfterMoving = 0.8f,
            cooldownOnChangeDirection = 0.25f, minDirectionChanges = 1, maxDirectionChanges = 3,
        }),
        new(_3095_ElectricSpirit, Look("electric_spirit", 1f), "Monster3095", static () => new AI3095
        {
            waitDuration = 0.8f, moveDuration = 0.5f, cooldownOnChangeDirection = 0.15f, waitBeforeAttack = 0.3f, waitAfterAttack = 0.4f,
        }),
    ];
}
