/*
 * Lists three scarecrows that get their timings from one generic factory and differ in look and
 * weapon.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The scarecrows, hopping and striking after a short wind-up.</summary>
internal static class Scarecrows
{
    /// <summary>
    /// The last two rows both run AI3063, so only look, weapon and the stat record named by their
    /// number set them apart.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3015_Scarecrow, Look("scarecrow", 1.1f), "Monster3015", Scarecrow<AI3015>),
        new(_3063_, Look("scarecrow_purple", 1.15f), "Monster3063", Scarecrow<AI3063>),
        new(_3024_ScarecrowLv2, Look("scarecrow_night", 1.2f), "Monster3024", Scarecrow<AI3063>),
    ];

    private static T Scarecrow<T>() where T : AI3015, new() => new()
    {
        waitDuration = 1f, jumpHeight = 2.5f, jumpMinRange = 2f, jumpMaxRange = 4f, jumpDuration = 1f, cooldownAfterAttack = 0.8f, beforeAttack = 0.4f,
    };
}
