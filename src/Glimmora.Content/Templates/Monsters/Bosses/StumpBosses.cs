/*
 * Describes the tree stump bosses as entries of type, fight, look and behaviour factory. Two
 * behaviour classes serve the three of them: the first stump has AI5005, while the green and
 * autumn stumps share AI5046 and differ by look and numbers.
 */
using Glimmora.Content.Templates.Effects;
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The tree stump bosses, landing in dust after their leaps: the giant stump, the giant green stump and its autumn
/// twin.
/// </summary>
internal static class StumpBosses
{
    /// <summary>
    /// The autumn stump jumps lower than the green one, 2.5 against 3, and waits 0.7 and 1 where
    /// the green one waits 1 and 1.5. Only the first entry sets landingFX here, and its effect is
    /// looked up when the factory runs.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5005_Boss_GiantTreeStumpLv1, _15005_GiantBlueTreeStump, Look("boss_tree_stump", 2.5f), static () => new AI5005
        {
            waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, cooldownAfterAttack = 1f,
            landingFX = EffectTemplates.Element("boss_landing", atChest: false), attack3ShotsCount = 6, attack3Duration = 1.5f,
        }),
        Boss(_5046_GiantGreenTreeStump, _15046_GiantGreenTreeStump, Look("boss_green_stump", 2.7f), static () => new AI5046
        {
            waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, waitAfterAttack = 1f, waitAfterSecondWeapon = 1.5f,
        }),
        Boss(_5027_, _15027_, Look("boss_autumn_stump", 2.6f), static () => new AI5046
        {
            waitDuration = 1f, jumpHeight = 2.5f, jumpDuration = 1f, waitAfterAttack = 0.7f, waitAfterSecondWeapon = 1f,
        }),
    ];
}
