/*
 * Describes four plants as rows that MonsterKinds.All spreads into its table once, when that list
 * is initialised. The rows hold factories, not behaviours, so each call to one yields a fresh AI
 * object with the timings written here.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The plants that shoot from where they stand, the cactus with its aim line and the wandering peashooter.
/// </summary>
internal static class Plants
{
    /// <summary>
    /// The cactus takes its line colour and width from AimLineLook, so a change there reaches it
    /// along with the turrets and archers that read the same values.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3003_PurplePlantWithGreenVines, Look("purple_plant", 1f), "Monster3003", static () => new AI3003 { waitDuration = 1f, cooldownAfterAttack = 1.5f }),
        new(_3004_PurplePlantWithBlueVines, Look("purple_plant_blue", 1.05f), "Monster3004", static () => new AI3004 { waitDuration = 1f, cooldownAfterAttack = 1.8f }),
        new(_3085_CactusLv1, Look("cactus", 1.1f), "Monster3085", static () => new AI3085
        {
            waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterMove = 0.5f, cooldownAfterAttack = 0.6f,
            stepDuration = 0.03f, lineRenderStepsCount = 10f, animationAttackSpeed = 1f,
            lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
        }),
        new(_3091_Peashooter, Look("peashooter", 0.95f), "Monster3091", static () => new AI3091
        {
            waitDuration = 0.8f, moveDuration = 0.7f, cooldownAfterAttack = 0.7f, cooldownAfterMoving = 0.8f,
            cooldownOnChangeDirection = 0.3f, minDirectionChanges = 1, maxDirectionChanges = 2,
        }),
    ];
}
