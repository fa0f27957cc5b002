using System.Numerics;
using Abilities;
using AI.Monsters;
using AI.NPC;
using Character;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterTemplates;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The monster families of the later chapters with their authored timings, and the two helpers of a run: the
/// goblin who steals in and out with his coins, and the old wizard who guides the first room.
/// </summary>
internal static class FamilyKinds
{
    public static IEnumerable<MonsterKind> All =>
    [
        .. Shooters,
        .. Burrowers,
        .. Wanderers,
        .. BodyAttackers,
        .. Turrets,
        .. Helpers,
    ];

    private static IEnumerable<MonsterKind> Shooters =>
    [
        new(_3032_, Look("bolt_imp", 1f), "Monster3032",
            static () => new AI3032 { moveDuration = 0.8f, cooldownAfterMovement = 0.5f, cooldownAfterAttack = 1f }) { Dress = LoadedBolt },
        new(_3043_RedSpider, Look("red_spider", 1f), "Monster3043",
            static () => new AI3043 { waitDuration = 0.8f, moveDuration = 0.35f, cooldownAfterMoving = 0.4f }),
        new(_3052_PurpleOrbGroundTurret, Look("orb_turret", 1.2f), "Monster3052",
            static () => new AI3052 { waitDuration = 1f, waitAfterAttack = 1.1f }),
        new(_3076_BrownRockGolem, Look("brown_golem", 1.35f), "Monster3076",
            static () => new AI3076 { waitDuration = 1f, moveDuration = 1f, waitAfterAttack = 1.2f }),
    ];

    private static IEnumerable<MonsterKind> Burrowers =>
    [
        new(_3028_DrillingDragonLv1, Look("drill_dragon", 1.15f), "Monster3028", static () => new AI3028
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.8f, waitBeforeAttack = 0.5f, hideDuration = 1.5f,
        }),
        new(_3044_BlueWorm, Look("blue_worm", 1f), "Monster3044", static () => new AI3044
        {
            waitDuration = 0.8f, waitAfterSpawn = 0.5f, waitAfterAttack = 0.7f, waitBeforeAttack = 0.4f, hideDuration = 1.5f,
        }),
    ];

    private static IEnumerable<MonsterKind> Wanderers =>
    [
        new(_3090_SpitfireLv1, Look("spitfire", 1f), "Monster3090", static () => new AI3090
        {
            waitDuration = 0.8f, moveDuration = 0.8f, cooldownAfterAttack = 0.8f, cooldownAfterMoving = 0.4f,
            cooldownOnChangeDirection = 0.3f, minDirectionChanges = 1, maxDirectionChanges = 3,
        }),
        new(_3091_Peashooter, Look("peashooter", 0.95f), "Monster3091", static () => new AI3091
        {
            waitDuration = 0.8f, moveDuration = 0.7f, cooldownAfterAttack = 0.35f, cooldownAfterMoving = 0.8f,
            cooldownOnChangeDirection = 0.3f, minDirectionChanges = 1, maxDirectionChanges = 2,
        }),
        new(_3094_FireSpirit, Look("fire_spirit", 1f), "Monster3094", static () => new AI3094
        {
            waitDuration = 0.8f, moveDuration = 0.7f, cooldownAfterAttack = 0.6f, cooldownAfterMoving = 0.8f,
            cooldownOnChangeDirection = 0.25f, minDirectionChanges = 1, maxDirectionChanges = 3,
        }),
        new(_3095_ElectricSpirit, Look("electric_spirit", 1f), "Monster3095", static () => new AI3095
        {
            waitDuration = 0.8f, moveDuration = 0.5f, cooldownOnChangeDirection = 0.15f, waitBeforeAttack = 0.3f, waitAfterAttack = 0.4f,
        }),
        new(_3119_WhiteRockGolem, Look("white_golem", 1.35f), "Monster3119", static () => new AI3119
        {
            waitDuration = 1f, moveDuration = 0.8f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.4f, cooldownAfterLoop = 1f,
        }),
        new(_3120_BlueRockGolem, Look("blue_golem", 1.3f), "Monster3120", static () => new AI3120
        {
            waitDuration = 1f, moveDuration = 1f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.5f, cooldownAfterLoop = 1f,
        }),
    ];

    private static IEnumerable<MonsterKind> BodyAttackers =>
    [
        new(_3101_CobraLv1, Look("cobra", 1f), Melee, static () => new AI3101
        {
            waitDuration = 0.8f, waitOnJump = 0.5f, waitAfterJump = 0.9f, jumpSpeed = 12f, distanceToJump = 3f,
        }),
        new(_3104_HauntedSpiderLv1, Look("haunted_spider", 1f), Melee,
            static () => new AI3104 { waitDuration = 0.6f, moveDuration = 0.45f, cooldownAfterMoving = 0.6f }),
        new(_3118_, Look("purple_bat", 1f), Melee, static () => new AI3118 { attackMovingSpeed = 17f }),
    ];

    private static IEnumerable<MonsterKind> Turrets =>
    [
        new(_3099_FireballGroundTurret, Look("fireball_turret", 1.2f), "Monster3099",
            static () => new AI3099 { waitDuration = 1f, waitAfterAttack = 1.3f }),
    ];

    private static IEnumerable<MonsterKind> Helpers =>
    [
        new(_9001_Goblin, Look("goblin", 1f) with { Pointer = Palette.Gold }, Melee, static () => new AI9001
        {
            fullDrop = 50, hitDropFactor = 0.5f, lifeTime = 12f, teleportationStep = 2f, teleportDuration = 0.3f,
            circlePointsCount = 8, circleRadius = 3f, delayIn = 0.3f, delayOut = 0.3f,
            inFX = EffectTemplates.Element("goblin_in", atChest: false),
            outFX = EffectTemplates.Element("goblin_out", atChest: false),
            emojiFX = new() { effect = EffectTemplates.Key("goblin_emoji"), position = new Vector3(0f, 1.6f, 0f) },
            coinsSmallFX = EffectTemplates.Element("coins_small"),
            coinsLargeFX = EffectTemplates.Element("coins_large"),
        }),
        new(_9002_TutorOldPlayer1, Look("guide", 1f) with { Pointer = Palette.Energy }, "GuideWeapon", static () => new AI9002
        {
            updateStep = 0.2f, findTargetDelay = 0.15f, startAbilities = [AbilityType.Multishot],
        }),
    ];

    // A bolt held over the imp's head: it goes when the shot leaves and comes back once the shot has ended.
    private static void LoadedBolt(CharacterBase body)
    {
        var skin = body.Skin!;
        var bolt = new SceneObject("loaded bolt", skin.Transform).AddComponent<SpriteRenderer>();
        (bolt.Sprite, bolt.Size) = ("bolt_imp_bolt", new Vector2(0.22f, 0.66f));
        bolt.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        skin.objectsAfterAttack.Add(bolt.Object);
    }
}
