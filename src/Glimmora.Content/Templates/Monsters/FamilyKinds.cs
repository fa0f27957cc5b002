/*
 * Builds monster rows in eight groups and joins them in All, each row tying a type to a look, a
 * weapon name and a factory for its behaviour. The factories are lambdas or the generic helpers
 * Stump, Scarecrow and Archer, and they run only when a behaviour is asked for. LoadedBolt works
 * at another moment: it is a row's Dress hook and takes a body that already has its skin. The
 * class keeps no state, so its properties build new rows on each read.
 */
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
    /// <summary>
    /// Spreads the groups in this order, and no type is listed in two of them. Turrets here means
    /// the property below, because a member of the class is found before the class of the same name
    /// in the namespace. Callers that read the list often should hold on to the result, since each
    /// read rebuilds every row.
    /// </summary>
    public static IEnumerable<MonsterKind> All =>
    [
        .. Jumpers,
        .. Archers,
        .. Shooters,
        .. Burrowers,
        .. Wanderers,
        .. BodyAttackers,
        .. Turrets,
        .. Helpers,
    ];

    /// <summary>
    /// The stumps and scarecrows pass a helper as a method group, which fits Func&lt;AIBase&gt;
    /// because the return type may be a derived class. The mummy is written out because its class
    /// has fields of its own, such as cooldownAfterJump and jumpFx. The purple and night scarecrows
    /// share AI3063 and differ in look, weapon and number.
    /// </summary>
    private static IEnumerable<MonsterKind> Jumpers =>
    [
        new(_3013_GreenTreeStump, Look("green_stump", 1.05f), "Monster3013", Stump<AI3013>),
        new(_3022_BlueTreeStump, Look("blue_stump", 1.1f), "Monster3022", Stump<AI3022>),
        new(_3121_GreenTreeStump3Ch, Look("green_stump_sprout", 1.15f), "Monster3121", Stump<AI3121>),
        new(_3122_BlueTreeStump3Ch, Look("blue_stump_sprout", 1.2f), "Monster3122", Stump<AI3122>),
        new(_3015_Scarecrow, Look("scarecrow", 1.1f), "Monster3015", Scarecrow<AI3015>),
        new(_3063_, Look("scarecrow_purple", 1.15f), "Monster3063", Scarecrow<AI3063>),
        new(_3024_ScarecrowLv2, Look("scarecrow_night", 1.2f), "Monster3024", Scarecrow<AI3063>),
        new(_3084_Mummies, Look("mummy", 1.05f), Melee, static () => new AI3084
        {
            waitDuration = 0.8f, jumpHeight = 2f, jumpMinRange = 2f, jumpMaxRange = 3.5f, jumpDuration = 1f, cooldownAfterJump = 0.7f,
            chanceToPlayer = 0.6f, jumpFx = EffectTemplates.Element("landing_dust", atChest: false),
        }),
    ];

    /// <summary>
    /// AimsThroughAttack is set on the looks of the two skeletons and not on the cactus, the eye or
    /// the crossbow. The rows set timings and leave the line's colour and width to the behaviour
    /// classes.
    /// </summary>
    private static IEnumerable<MonsterKind> Archers =>
    [
        new(_3017_GreenSkeletonArcher, Look("green_archer", 1f) with { AimsThroughAttack = true }, "Monster3017", Archer<AI3017>),
        new(_3026_RedSkeletonArcher, Look("red_archer", 1.05f) with { AimsThroughAttack = true }, "Monster3026", Archer<AI3026>),
        new(_3085_CactusLv1, Look("cactus", 1.1f), "Monster3085", static () => new AI3085
        {
            waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterMove = 0.5f, cooldownAfterAttack = 0.6f,
            stepDuration = 0.03f, lineRenderStepsCount = 10f, animationAttackSpeed = 1f,
        }),
        new(_3093_, Look("laser_eye", 0.95f), "Monster3093", static () => new AI3093
        {
            moveDuration = 0.8f, cooldownAfterMovement = 0.3f, cooldownAfterLook = 0.3f, aimDuration = 0.8f, cooldownAfterAttack = 0.8f,
        }),
        new(_3097_CrossbowGroundTurret, Look("crossbow_turret", 1.2f), "Monster3097", static () => new AI3097
        {
            waitDuration = 1f, aimingDuration = 1.2f, cooldownBeforeAttack = 0.3f, cooldownAfterAttack = 1f,
        }),
    ];

    /// <summary>
    /// The braces after the bolt imp's closing parenthesis initialise the row itself, not AI3032,
    /// and so attach LoadedBolt as its Dress. The other rows leave Dress null and add nothing to
    /// the body. The mage names the shared melee weapon and sets the height, speed and diameter on
    /// its behaviour.
    /// </summary>
    private static IEnumerable<MonsterKind> Shooters =>
    [
        new(_3034_FireballMage, Look("fireball_mage", 1.05f), Melee, static () => new AI3034
        {
            waitDuration = 1f, cooldownAfterMoving = 1.2f, moveDuration = 0.8f, height = 6f, speed = 12f, diameter = 2f,
        }),
        new(_3032_, Look("bolt_imp", 1f), "Monster3032",
            static () => new AI3032 { moveDuration = 0.8f, cooldownAfterMovement = 0.5f, cooldownAfterAttack = 1f }) { Dress = LoadedBolt },
        new(_3043_RedSpider, Look("red_spider", 1f), "Monster3043",
            static () => new AI3043 { waitDuration = 0.8f, moveDuration = 0.35f, cooldownAfterMoving = 0.4f }),
        new(_3052_PurpleOrbGroundTurret, Look("orb_turret", 1.2f), "Monster3052",
            static () => new AI3052 { waitDuration = 1f, waitAfterAttack = 1.1f }),
        new(_3076_BrownRockGolem, Look("brown_golem", 1.35f), "Monster3076",
            static () => new AI3076 { waitDuration = 1f, moveDuration = 1f, waitAfterAttack = 1.2f }),
    ];

    /// <summary>
    /// Burrows is a flag of the look, added with a copy, while the timing of hiding belongs to the
    /// behaviour, so a new burrower needs both. Both kinds hide for 1.5, but the worm's other waits
    /// are 0.1 or 0.2 shorter than the dragon's.
    /// </summary>
    private static IEnumerable<MonsterKind> Burrowers =>
    [
        new(_3028_DrillingDragonLv1, Look("drill_dragon", 1.15f) with { Burrows = true }, "Monster3028", static () => new AI3028
        {
            waitDuration = 1f, waitAfterSpawn = 0.6f, waitAfterAttack = 0.8f, waitBeforeAttack = 0.5f, hideDuration = 1.5f,
        }),
        new(_3044_BlueWorm, Look("blue_worm", 1f) with { Burrows = true }, "Monster3044", static () => new AI3044
        {
            waitDuration = 0.8f, waitAfterSpawn = 0.5f, waitAfterAttack = 0.7f, waitBeforeAttack = 0.4f, hideDuration = 1.5f,
        }),
    ];

    /// <summary>
    /// The limits on direction changes must stay in order, minimum first: 1 to 2 for the
    /// peashooter, 1 to 3 for the spitfire and the fire spirit. The two golems instead set a
    /// cooldownAfterLoop.
    /// </summary>
    private static IEnumerable<MonsterKind> Wanderers =>
    [
        new(_3082_FireGhostLv1, Look("fire_ghost", 1f), "Monster3082", static () => new AI3082
        {
            waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterAttack = 0.6f, cooldownAfterMovement = 0.3f, waitBeforeAttack = 0.5f,
        }),
        new(_3090_SpitfireLv1, Look("spitfire", 1f), "Monster3090", static () => new AI3090
        {
            waitDuration = 0.8f, moveDuration = 0.8f, cooldownAfterAttack = 0.8f, cooldownAfterMoving = 0.4f,
            cooldownOnChangeDirection = 0.3f, minDirectionChanges = 1, maxDirectionChanges = 3,
        }),
        new(_3091_Peashooter, Look("peashooter", 0.95f), "Monster3091", static () => new AI3091
        {
            waitDuration = 0.8f, moveDuration = 0.7f, cooldownAfterAttack = 0.7f, cooldownAfterMoving = 0.8f,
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

    /// <summary>
    /// These three share the melee weapon. The bat sets only attackMovingSpeed, so its other
    /// tunables stay at the defaults of AI3118.
    /// </summary>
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

    /// <summary>
    /// The electric turret names the melee weapon and carries the mark and thunder timings on its
    /// behaviour, while the fireball turret names a weapon of its own.
    /// </summary>
    private static IEnumerable<MonsterKind> Turrets =>
    [
        new(_3099_FireballGroundTurret, Look("fireball_turret", 1.2f), "Monster3099",
            static () => new AI3099 { waitDuration = 1f, waitAfterAttack = 1.3f }),
        new(_3102_ElectricGroundTurret, Look("electric_turret", 1.15f), Melee, static () => new AI3102
        {
            waitDuration = 1f, waitAfterAttack = 2f, waitBetweenMarks = 0.15f, delayThunderAttack = 1f, diameterMark = 1.2f,
        }),
    ];

    /// <summary>
    /// Each look is copied with a different pointer colour, gold or energy, and nothing else in it
    /// changes. The goblin's effects are fetched when its factory runs, so they must be available
    /// by then, not when this list is read.
    /// </summary>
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

    /// <summary>
    /// The new() constraint allows the object to be created here, and the AI3013 constraint makes
    /// its fields settable for all four stump classes. A class outside that line of descent will
    /// not compile as T.
    /// </summary>
    private static T Stump<T>() where T : AI3013, new() => new()
    {
        // One edit here changes all four stumps. A stump that needs its own number should get an
        // inline factory, as the mummy has.
        waitDuration = 1f, jumpHeight = 2.5f, jumpMinRange = 2f, jumpMaxRange = 4f, jumpDuration = 1f, cooldownAfterAttack = 1.2f,
        landingFX = EffectTemplates.Element("landing_dust", atChest: false),
    };

    /// <summary>
    /// Serves AI3015 and AI3063, so the second must derive from the first.
    /// </summary>
    private static T Scarecrow<T>() where T : AI3015, new() => new()
    {
        // The jump numbers equal the stumps', with a range of 2 to 4. The differences are a
        // shorter cooldown, 0.8 against 1.2, an added beforeAttack of 0.4, and no landing effect.
        waitDuration = 1f, jumpHeight = 2.5f, jumpMinRange = 2f, jumpMaxRange = 4f, jumpDuration = 1f, cooldownAfterAttack = 0.8f, beforeAttack = 0.4f,
    };

    /// <summary>
    /// Returns a new behaviour on each call, so two archers do not share one AI object.
    /// </summary>
    private static T Archer<T>() where T : AI3017, new() => new()
    {
        // Sets only timings, so the aim line keeps the colour and width that the class gives it.
        waitDuration = 1f, aimingDuration = 1f, movingDuration = 0.8f, cooldownBeforeAttack = 0.4f, cooldownAfterAttack = 0.6f, cooldownAfterMoving = 0.4f,
    };

    // A bolt held over the imp's head: it goes when the shot leaves and comes back once the shot has ended.
    private static void LoadedBolt(CharacterBase body)
    {
        // The skin must already be attached: the "!" only quiets the compiler, and a null Skin
        // would throw on the next line.
        var skin = body.Skin!;
        // Hanging the bolt from the skin's transform makes it follow the skin. Each call creates
        // another bolt, so the hook should run once per body.
        var bolt = new SceneObject("loaded bolt", skin.Transform).AddComponent<SpriteRenderer>();
        (bolt.Sprite, bolt.Size) = ("bolt_imp_bolt", new Vector2(0.22f, 0.66f));
        // The position is relative to the skin, 1.35 above its origin, so it needs adjusting if
        // the imp's look changes size.
        bolt.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        // Registering the object hands its showing and hiding to the skin; without this the bolt
        // would stay overhead after the shot has left.
        skin.objectsAfterAttack.Add(bolt.Object);
    }
}
