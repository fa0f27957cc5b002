/*
 * Lists five shooters, each with a behaviour class of its own and timings set inline. The electric
 * turret names the shared melee weapon, while the others name a weapon after their number.
 */
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The things that stand and fire: the orb, crossbow, fireball and electric turrets and the laser eye.
/// </summary>
internal static class Turrets
{
    /// <summary>
    /// Only the crossbow and the laser eye set an aim line, and both read it from AimLineLook so
    /// their lines match. The eye is also the one row here with a moveDuration, and it sets no
    /// waitDuration, which therefore keeps the value its class gives it.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3052_PurpleOrbGroundTurret, Look("orb_turret", 1.2f), "Monster3052",
            static () => new AI3052 { waitDuration = 1f, waitAfterAttack = 1.1f }),
        new(_3097_CrossbowGroundTurret, Look("crossbow_turret", 1.2f), "Monster3097", static () => new AI3097
        {
            waitDuration = 1f, aimingDuration = 1.2f, cooldownBeforeAttack = 0.3f, cooldownAfterAttack = 1f,
            lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
        }),
        new(_3099_FireballGroundTurret, Look("fireball_turret", 1.2f), "Monster3099",
            static () => new AI3099 { waitDuration = 1f, waitAfterAttack = 1.3f }),
        new(_3102_ElectricGroundTurret, Look("electric_turret", 1.15f), Melee, static () => new AI3102
        {
            waitDuration = 1f, waitAfterAttack = 2f, waitBetweenMarks = 0.15f, delayThunderAttack = 1f, diameterMark = 1.2f,
        }),
        new(_3093_, Look("laser_eye", 0.95f), "Monster3093", static () => new AI3093
        {
            moveDuration = 0.8f, cooldownAfterMovement = 0.3f, cooldownAfterLook = 0.3f, aimDuration = 0.8f, cooldownAfterAttack = 0.8f,
            lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
        }),
    ];
}
