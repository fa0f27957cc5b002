using AI.Bosses;
using AI.Monsters;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Rendering;
using static AI.Monsters.MonsterType;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The bosses of the first chapters and the children of the splitting fights, each standing two to two and a half
/// cells tall and pointing out where they face in the enemies' red; the children of one tree shrink level by level. Timings follow the
/// bosses' recommended pacing: about a second's pause after each attack.
/// </summary>
public static class BossKinds
{
    private static readonly Color BossPointer = Palette.Ruby;

    public static IReadOnlyList<MonsterKind> All { get; } =
    [
        Boss(_5001_Boss_RoundFireDragon, "fire_dragon", 2.2f, static () => new AI5001
        {
            waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 1f, cooldownAfterMovement = 0.4f, cooldownAfterLoop = 0.6f,
        }),
        Boss(_5002_Boss_GiantRedPlant, "boss_red_plant", 2.4f, static () => new AI5002 { waitDuration = 1f, cooldownAfterAttack = 1.2f }),
        Boss(_5003_Boss_GiantBlueRockGolem, "boss_blue_golem", 2.5f, static () => new AI5003
        {
            waitDuration = 1f, cooldownAfterAttack = 0.9f, moveDuration = 0.9f, moveSpeed = 6f,
            exitFromMovement = [0.3f, 0.6f, 1f], exitFromAttack = [0.3f, 0.6f, 1f], exitFromSpawn = [0.3f, 0.6f, 1f],
            attackEffectFX = EffectTemplates.Element("golem_charge"),
        }),
        Boss(_5004_Boss_SplitSkullLv1, "boss_red_skull", 2.2f, static () => Skull<AI5004>(3f, 2.8f, 2.6f)),
        Boss(_3008_SplitSkullLv1FirstDivision, "boss_red_skull", 1.6f, static () => Skull<AI3008>(3.4f, 3.2f, 3f)),
        Boss(_3009_SplitSkullLv1SecondDivision, "boss_red_skull", 1.2f, static () => Skull<AI3009>(3.8f, 3.6f, 3.4f)),
        Boss(_3010_SplitSkullLv1ThirdDivision, "boss_red_skull", 0.85f, static () => Skull<AI3010>(4.2f, 4f, 3.8f)),
        Boss(_5005_Boss_GiantTreeStumpLv1, "boss_tree_stump", 2.5f, static () => new AI5005
        {
            waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, cooldownAfterAttack = 1f,
            landingFX = EffectTemplates.Element("boss_landing", atChest: false), attack3ShotsCount = 6, attack3Duration = 1.5f,
        }),
        Boss(_5018_BossSpiderLv1, "boss_spider", 2.2f, static () => Spider<AI5018>()),
        Boss(_3061_BossSpiderLv1onceSeparated, "boss_spider", 1.5f, static () => Spider<AI3061>()),
        Boss(_3062_SecondSeparationOfBossSpiderLv1, "boss_spider", 1f, static () => Spider<AI3062>()),
    ];

    internal static MonsterKind Boss(MonsterType type, string sprite, float size, Func<AIBase> behaviour) =>
        new(type, new FighterLook(sprite, Color.White, size, BossPointer), Weapon(type), behaviour) { IsBoss = true };

    // The skulls only hurt by touch; the others fire through the weapon named after their kind.
    private static string Weapon(MonsterType type) =>
        type is _5004_Boss_SplitSkullLv1 or _3008_SplitSkullLv1FirstDivision or _3009_SplitSkullLv1SecondDivision or _3010_SplitSkullLv1ThirdDivision
            ? MonsterTemplates.Melee
            : "Monster" + (int)type;

    // The smaller the skull, the faster it rolls; each slows down over its first bounces.
    private static T Skull<T>(params float[] speeds) where T : AI5004, new() => new()
    {
        waitDuration = 1f, rayDistance = 0.8f, speedAfterReflect = [.. speeds], childrenSpawnMovingSpeed = 1.5f, childrenSpawnMovingDuration = 0.4f,
    };

    private static T Spider<T>() where T : AI5018, new() => new()
    {
        waitDuration = 1f, moveDuration = 0.5f, cooldownAfterMoving = 0.8f, childrenSpawnMovingSpeed = 1.5f, childrenSpawnMovingDuration = 0.4f,
    };
}
