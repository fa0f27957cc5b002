/*
 * Describes the beasts, each entry joining a type, a look, a weapon name and a factory that makes
 * a newly tuned behaviour per call. The weapon is chosen entry by entry, not by the kind of
 * animal.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The beasts: the wolf dogs that pounce, the cobra that springs and the spiders that scuttle and shoot.
/// </summary>
internal static class Beasts
{
    /// <summary>
    /// Only the red spider names a weapon of its own, "Monster3043"; the haunted spider has the
    /// melee one like the wolves and the cobra. The first wolf keeps its behaviour's default
    /// values.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3014_WolfDogLv1, Look("wolf", 1.1f), Melee, static () => new AI3014()),
        new(_3023_WolfDogLv2, Look("dark_wolf", 1.25f), Melee, static () => new AI3023 { jumpSpeed = 12f }),
        new(_3101_CobraLv1, Look("cobra", 1f), Melee, static () => new AI3101
        {
            waitDuration = 0.8f, waitOnJump = 0.5f, waitAfterJump = 0.9f, jumpSpeed = 12f, distanceToJump = 3f,
        }),
        new(_3043_RedSpider, Look("red_spider", 1f), "Monster3043",
            static () => new AI3043 { waitDuration = 0.8f, moveDuration = 0.35f, cooldownAfterMoving = 0.4f }),
        new(_3104_HauntedSpiderLv1, Look("haunted_spider", 1f), Melee,
            static () => new AI3104 { waitDuration = 0.6f, moveDuration = 0.45f, cooldownAfterMoving = 0.6f }),
    ];
}
