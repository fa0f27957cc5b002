using Glimmora.Content.Templates.Effects;
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The golem bosses: the giant blue and red golems and the snow and night chapters' frost and shadow golems, which
/// borrow the red and blue golems' fighting.
/// </summary>
internal static class GolemBosses
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5003_Boss_GiantBlueRockGolem, _15003_GiantBlueRockGolem, Look("boss_blue_golem", 2.5f), static () => new AI5003
        {
            waitDuration = 1f, cooldownAfterAttack = 0.9f, moveDuration = 0.9f, moveSpeed = 6f,
            exitFromMovement = [0.3f, 0.6f, 1f], exitFromAttack = [0.3f, 0.6f, 1f], exitFromSpawn = [0.3f, 0.6f, 1f],
            attackEffectFX = EffectTemplates.Element("golem_charge"),
        }),
        Boss(_5015_GiantRedRockGolem, _15015_GiantRedRockGolem, Look("boss_red_golem", 2.5f),
            static () => new AI5015 { waitDuration = 1f, moveDuration = 1.2f, waitAfterAttack = 1f }),
        // The snow chapter's golem fights like the red one, a little quicker between attacks, spacing its shots on the march.
        Boss(_5019_, _15019_, Look("boss_frost_golem", 2.6f), static () => new AI5015
        {
            waitDuration = 1f, moveDuration = 1.1f, waitAfterAttack = 0.9f, bulletShotStepDuration = 0.25f,
        }),
        // The night chapter's golem fights like the blue one with longer chains and a faster charge; its summons stay
        // the small golems, the only minion the blue golem's behaviour calls up.
        Boss(_5030_, _15030_, Look("boss_shadow_golem", 2.6f), static () => new AI5003
        {
            waitDuration = 1f, cooldownAfterAttack = 0.8f, moveDuration = 0.8f, moveSpeed = 7f,
            exitFromMovement = [0.25f, 0.5f, 1f], exitFromAttack = [0.25f, 0.5f, 1f], exitFromSpawn = [1f],
            attackEffectFX = EffectTemplates.Element("shadow_charge"),
        }),
    ];
}
