using AI.Monsters;
using Character;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;
using Weapon;
using static AI.Monsters.MonsterType;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// Every monster kind the rooms spawn, "Templates/Monsters/{id}": the shared fighter body with the kind's stat
/// record, a skin of its look, its weapon, and its behaviour with the timings authored for it. Kinds not listed
/// here fall back to the bat (or, for bosses, the round fire dragon).
/// </summary>
public static class MonsterTemplates
{
    public const string Prefix = "Templates/Monsters/";
    public const string Melee = "MonsterMelee";

    private static readonly Color Enemy = Palette.Ruby;

    public static IReadOnlyList<MonsterKind> Kinds { get; } =
    [
        new(_3001_GreenWingedBat, Look("green_bat", 0.9f), Melee, static () => new AI3001()),
        new(_3018_RedWingedBat, Look("red_bat", 1f), Melee, static () => new AI3018 { attackMovingSpeed = 18f }),
        new(_3002_GreenSlime, Look("green_slime", 0.8f), Melee, static () => new AI3002 { waitDuration = 0.8f, movingDuration = 0.9f, cooldownAfterMoving = 0.8f }),
        new(_3019_RedSlime, Look("red_slime", 1.15f), Melee, static () => new AI3019 { waitDuration = 0.8f, movingDuration = 0.9f, cooldownAfterMoving = 0.8f }),
        new(_9003_tutorMonster1, Look("pale_slime", 0.7f), Melee, static () => new AI3002 { waitDuration = 1f, movingDuration = 0.8f, cooldownAfterMoving = 1.2f }),
        new(_3003_PurplePlantWithGreenVines, Look("purple_plant", 1f), "Monster3003", static () => new AI3003 { waitDuration = 1f, cooldownAfterAttack = 1.5f }),
        new(_3004_PurplePlantWithBlueVines, Look("purple_plant_blue", 1.05f), "Monster3004", static () => new AI3004 { waitDuration = 1f, cooldownAfterAttack = 1.8f }),
        new(_3005_WhiteLivingBombLv1, Look("white_bomb", 0.85f), "Monster3005", Bomb<AI3005>),
        new(_3012_BlueLivingBomb, Look("blue_bomb", 0.9f), "Monster3012", Bomb<AI3012>),
        new(_3006_RedRockGolem, Look("red_golem", 1.35f), "Monster3006", Golem<AI3006>),
        new(_3007_GreenRockGolem, Look("green_golem", 1.3f), "Monster3007", Golem<AI3007>),
        new(_3021_MiniGolemLv1, Look("mini_golem", 0.75f), "Monster3021", Golem<AI3021>),
        new(_3011_WhiteSkull, Look("skull", 0.8f), Melee, static () => new AI3011 { waitDuration = 0.8f, updateStep = 0.2f }),
        new(_3020_YellowSkull, Look("yellow_skull", 1.05f), Melee,
            static () => new AI3020 { waitDuration = 0.8f, updateStep = 0.2f, childrenSpawnMovingDuration = 0.3f, childrenSpawnMovingSpeed = 1.5f }),
        new(_3081_TornadoMageLv1, Look("tornado_mage", 1.05f), "Monster3081", static () => new AI3081 { waitDuration = 0.8f, moveDuration = 1f, cooldownAfterAttack = 0.8f }),
        new(_3014_WolfDogLv1, Look("wolf", 1.1f), Melee, static () => new AI3014()),
        new(_3023_WolfDogLv2, Look("dark_wolf", 1.25f), Melee, static () => new AI3023 { jumpSpeed = 12f }),
        new(_3027_Broadsword, Look("broadsword", 1.15f), Melee, static () => new AI3027()),
        new(_3025_SpearSkeleton, Look("spear_skeleton", 1.1f), Melee, static () => new AI3025()),
        new(_3016_Chest, Look("mimic_chest", 1f), Melee, static () => new AI3016()),
        .. BossKinds.All,
        .. LateBossKinds.All,
        .. LaterBossKinds.All,
        .. FamilyKinds.All,
    ];

    public static string Key(MonsterType type) => Prefix + (int)type;

    /// <summary>The monster manager's template rows, one per kind.</summary>
    public static List<AssetReferenceContainer<MonsterType>> Rows() => [.. Kinds.Select(static k => new AssetReferenceContainer<MonsterType>(k.Type, Key(k.Type)))];

    public static IEnumerable<string> Weapons => Kinds.SelectMany(static k => k.Carries.Prepend(k.Weapon)).Distinct();

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var weapon in Weapons)
            AssetRegistry.Register(WeaponAssets.PathOf(weapon), () => WeaponAssets.Load(weapon));
        foreach (var kind in Kinds)
            registry.Register(Key(kind.Type), root => Build(root, kind));
    }

    private static void Build(SceneObject root, MonsterKind kind)
    {
        var behaviour = kind.Behaviour();
        root.AddComponent(behaviour);
        var body = FighterBodies.Build<MonsterCharacter>(root.Transform, "body", kind.Record, kind.Look.Size);
        body.isBoss = kind.IsBoss;
        body.skin = FighterSkins.Build(new SceneObject("skin", body.MainNode!.Transform), kind.Look);
        body.weapon = AssetRegistry.Load<WeaponBase>(WeaponAssets.PathOf(kind.Weapon));
        behaviour.character = body;
        kind.Dress?.Invoke(body);
    }

    internal static FighterLook Look(string sprite, float size) => new(sprite, Color.White, size, Enemy);

    private static T Bomb<T>() where T : AI3005, new() => new()
    {
        waitDuration = 0.8f, moveDuration = 0.6f, cooldownAfterAttack = 0.6f, cooldownAfterMovement = 0.3f, cooldownAfterLoop = 1f,
    };

    private static T Golem<T>() where T : AI3006, new() => new()
    {
        waitDuration = 1f, cooldownAfterAttack = 0.9f, cooldownAfterMove = 0.5f, cooldownAfterLoop = 1f, moveDuration = 1f,
    };
}
