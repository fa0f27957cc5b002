/*
 * Lists three slimes that fight through the shared melee weapon and differ in look, timings and
 * behaviour class.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The slimes, hopping about; the palest is the tutorial's first monster.</summary>
internal static class Slimes
{
    /// <summary>
    /// The tutorial slime reuses AI3002 with longer pauses, 1.2 against 0.8 after moving, but its
    /// stat record is still "9003", taken from its type.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3002_GreenSlime, Look("green_slime", 0.8f), Melee, static () => new AI3002 { waitDuration = 0.8f, movingDuration = 0.9f, cooldownAfterMoving = 0.8f }),
        new(_3019_RedSlime, Look("red_slime", 1.15f), Melee, static () => new AI3019 { waitDuration = 0.8f, movingDuration = 0.9f, cooldownAfterMoving = 0.8f }),
        new(_9003_tutorMonster1, Look("pale_slime", 0.7f), Melee, static () => new AI3002 { waitDuration = 1f, movingDuration = 0.8f, cooldownAfterMoving = 1.2f }),
    ];
}
