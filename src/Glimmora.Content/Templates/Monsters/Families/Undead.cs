/*
 * Lists the skulls, skeletons and mummy, with inline factories for all but the two archers, which
 * share Archer. The archers name weapons of their own, and the rest use the shared melee weapon.
 */
using AI.Monsters;
using Glimmora.Content.Templates.Effects;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The undead: the skulls (the yellow one splits), the skeleton archers and spearman, and the hopping mummy.
/// </summary>
internal static class Undead
{
    /// <summary>
    /// The spear skeleton sets nothing, so it runs on the defaults of AI3025.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3011_WhiteSkull, Look("skull", 0.8f), Melee, static () => new AI3011 { waitDuration = 0.8f, updateStep = 0.2f }),
        new(_3020_YellowSkull, Look("yellow_skull", 1.05f), Melee,
            static () => new AI3020 { waitDuration = 0.8f, updateStep = 0.2f, childrenSpawnMovingDuration = 0.3f, childrenSpawnMovingSpeed = 1.5f }),
        new(_3025_SpearSkeleton, Look("spear_skeleton", 1.1f), Melee, static () => new AI3025()),
        new(_3017_GreenSkeletonArcher, Look("green_archer", 1f) with { AimsThroughAttack = true }, "Monster3017", Archer<AI3017>),
        new(_3026_RedSkeletonArcher, Look("red_archer", 1.05f) with { AimsThroughAttack = true }, "Monster3026", Archer<AI3026>),
        new(_3084_Mummies, Look("mummy", 1.05f), Melee, static () => new AI3084
        {
            waitDuration = 0.8f, jumpHeight = 2f, jumpMinRange = 2f, jumpMaxRange = 3.5f, jumpDuration = 1f, cooldownAfterJump = 0.7f,
            chanceToPlayer = 0.6f, jumpFx = EffectTemplates.Element("landing_dust", atChest: false),
        }),
    ];

    /// <summary>
    /// Configures the behaviour only. AimsThroughAttack belongs to the look, so a new archer row
    /// must set it as well.
    /// </summary>
    private static T Archer<T>() where T : AI3017, new() => new()
    {
        // These assignments run after the constructor of T, so they replace values that AI3017 or
        // a class derived from it sets there.
        waitDuration = 1f, aimingDuration = 1f, movingDuration = 0.8f, cooldownBeforeAttack = 0.4f, cooldownAfterAttack = 0.6f, cooldownAfterMoving = 0.4f,
        lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
    };
}
