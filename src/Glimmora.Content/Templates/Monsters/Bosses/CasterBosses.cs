/*
 * Describes the caster bosses as data: each entry ties a monster type to its fight type, look and
 * a factory for its tuned behaviour. Reading Kinds only builds the descriptions; a behaviour
 * object comes into being when an entry's factory is called, a new one per call. The timings and
 * speeds set in a factory therefore belong to that one instance.
 */
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The caster bosses: the giant fireball and tornado mages, the demon, the dark angel, and the giant fire spirit
/// with its storm twin.
/// </summary>
internal static class CasterBosses
{
    /// <summary>
    /// The last two entries share AI5040, so a change to that class reaches both fights. They
    /// differ in look and in waitAfterAttack: 0.8 for the fire spirit and 0.6 for the storm one.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5017_GiantFireballMage, _15017_GiantFireBallMage, Look("boss_fireball_mage", 2.3f), static () => new AI5017
        {
            waitDuration = 1f, moveDuration = 0.8f, waitAfterAttack = 0.6f, height = 6f, speed = 8f, diameter = 1.6f, offsetSpells = 2.5f,
        }),
        Boss(_5032_BossTornadoMageLv1, _15032_GiantTornadoSkeleton, Look("boss_tornado_mage", 2.5f),
            static () => new AI5032 { waitDuration = 1f, waitBeforeAttack = 0.4f, waitAfterAttack = 1f }),
        Boss(_5020_, _15020_Demon, Look("boss_demon", 2.5f), static () => new AI5020 { waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, waitAfterAttack = 0.8f }),
        Boss(_5021_DarkAngel, _15021_DarkAngel, Look("boss_dark_angel", 2.6f), static () => new AI5021
        {
            waitDuration = 1f, waitAfterAttack = 0.9f, jumpMoveSpeed = 9f, jumpDuration = 0.4f, moveDuration = 0.6f, waitBetweenFanAttack = 0.6f,
        }),
        Boss(_5040_GiantFireSpirit, _15040_GiantFireSpirit, Look("boss_fire_spirit", 2.5f), static () => new AI5040 { waitDuration = 1f, waitAfterAttack = 0.8f }),
        Boss(_5036_, _15036_, Look("boss_storm_spirit", 2.6f), static () => new AI5040 { waitDuration = 1f, waitAfterAttack = 0.6f }),
    ];
}
