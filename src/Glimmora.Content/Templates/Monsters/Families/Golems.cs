/*
 * Describes the rock golems, each with a look, a numbered weapon and a behaviour factory. Three of
 * them share the Golem helper for their timings, and the others write theirs out in their own
 * entries.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The rock golems, alternating volleys and walks, and the mini golem the blue golem bosses call up.</summary>
internal static class Golems
{
    /// <summary>
    /// Golem is passed as a method, not called, so a behaviour is created only when the factory is
    /// used.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3006_RedRockGolem, Look("red_golem", 1.35f), "Monster3006", Golem<AI3006>),
        new(_3007_GreenRockGolem, Look("green_golem", 1.3f), "Monster3007", Golem<AI3007>),
        new(_3021_MiniGolemLv1, Look("mini_golem", 0.75f), "Monster3021", Golem<AI3021>),
        new(_3076_BrownRockGolem, Look("brown_golem", 1.35f), "Monster3076",
            static () => new AI3076 { waitDuration = 1f, moveDuration = 1f, waitAfterAttack = 1.2f }),
        new(_3119_WhiteRockGolem, Look("white_golem", 1.35f), "Monster3119", static () => new AI3119
        {
            waitDuration = 1f, moveDuration = 0.8f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.4f, cooldownAfterLoop = 1f,
        }),
        new(_3120_BlueRockGolem, Look("blue_golem", 1.3f), "Monster3120", static () => new AI3120
        {
            waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.5f, cooldownAfterLoop = 1f,
        }),
    ];

    /// <summary>
    /// The AI3006 constraint is what lets the initializer set these fields for any T, so only
    /// AI3006 and classes derived from it fit.
    /// </summary>
    private static T Golem<T>() where T : AI3006, new() => new()
    {
        // A change here retunes the red, green and mini golems together. The blue golem has the
        // same five values written in its own entry and does not follow.
        waitDuration = 1f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.5f, cooldownAfterLoop = 1f, moveDuration = 1f,
    };
}
