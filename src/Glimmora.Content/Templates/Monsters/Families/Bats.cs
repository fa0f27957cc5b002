/*
 * Describes the bats, all with the shared melee weapon and each with its own behaviour class.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The bats: they flutter at the hero and dash through it.</summary>
internal static class Bats
{
    /// <summary>
    /// The green bat keeps its behaviour's own defaults; the other two override only the attack
    /// speed, 18 for red and 17 for purple.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3001_GreenWingedBat, Look("green_bat", 0.9f), Melee, static () => new AI3001()),
        new(_3018_RedWingedBat, Look("red_bat", 1f), Melee, static () => new AI3018 { attackMovingSpeed = 18f }),
        new(_3118_, Look("purple_bat", 1f), Melee, static () => new AI3118 { attackMovingSpeed = 17f }),
    ];
}
