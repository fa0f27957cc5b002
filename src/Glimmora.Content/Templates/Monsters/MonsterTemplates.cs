using AI.Monsters;
using Character;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;
using Weapon;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The template of every kind of the kinds table, "Templates/Monsters/{id}": the shared fighter body with the kind's
/// stat record, a skin of its look, its weapon, and its behaviour with the timings authored for it.
/// </summary>
public static class MonsterTemplates
{
    public const string Prefix = "Templates/Monsters/";

    public static string Key(MonsterType type) => Prefix + (int)type;

    /// <summary>The monster manager's template rows, one per kind.</summary>
    public static List<AssetReferenceContainer<MonsterType>> Rows() =>
        [.. MonsterKinds.All.Select(static k => new AssetReferenceContainer<MonsterType>(k.Type, Key(k.Type)))];

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var weapon in MonsterKinds.Weapons)
            AssetRegistry.Register(WeaponAssets.PathOf(weapon), () => WeaponAssets.Load(weapon));
        foreach (var kind in MonsterKinds.All)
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
}
