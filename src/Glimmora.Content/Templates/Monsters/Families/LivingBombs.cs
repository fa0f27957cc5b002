/*
 * Pairs each of the two bombs with a look, a weapon name and the shared Bomb factory, which runs
 * once for each behaviour wanted.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The living bombs, which shoot and run.</summary>
internal static class LivingBombs
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3005_WhiteLivingBombLv1, Look("white_bomb", 0.85f), "Monster3005", Bomb<AI3005>),
        new(_3012_BlueLivingBomb, Look("blue_bomb", 0.9f), "Monster3012", Bomb<AI3012>),
    ];

    /// <summary>
    /// The constraint lets the initializer set AI3005's fields on AI3012 too, so an edit here
    /// retimes both bombs.
    /// </summary>
    private static T Bomb<T>() where T : AI3005, new() => new()
    {
        waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterAttack = 0.6f, cooldownAfterMovement = 0.3f, cooldownAfterLoop = 1f,
    };
}
