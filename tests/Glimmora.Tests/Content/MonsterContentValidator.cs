using AI.Monsters;
using AI.NPC;
using Bosses;
using Character.Attributes;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Npc;
using Weapon;

namespace Glimmora.Tests.Content;

/// <summary>
/// The monsters' and event characters' content: the two fallback kinds have templates, every template's weapon
/// file loads, its sprite is drawn and its skin's clips raise every event a behaviour waits on, every boss kind's
/// row names the fight that spawns it, and every event character has its template.
/// </summary>
internal static class MonsterContentValidator
{
    /// <summary>The kinds that have a template of their own (any other spawns as the fallback kind).</summary>
    public static readonly HashSet<int> Templated = [.. MonsterKinds.All.Select(static k => (int)k.Type)];

    /// <summary>
    /// The boss kinds fight <paramref name="fight"/> spawns that are not among <paramref name="templated"/>: they
    /// would fight as the fallback boss, by its behaviour rather than one authored for them.
    /// </summary>
    public static IEnumerable<int> UntemplatedBosses(int fight, IReadOnlySet<int> templated) =>
        Spawned((BossFightType)fight).Select(static k => (int)k).Where(k => !templated.Contains(k));

    /// <summary>Each kind a fight spawns has a row naming that fight, and each row's fight spawns its kind.</summary>
    public static IEnumerable<string> Fights(IEnumerable<MonsterKind> kinds)
    {
        var rows = kinds.ToDictionary(static k => k.Type);
        foreach (var fight in Enum.GetValues<BossFightType>())
            foreach (var kind in Spawned(fight))
                if (rows.TryGetValue(kind, out var row) && row.Fight != fight)
                    yield return $"Monster {(int)kind}: fight {(int)fight} spawns it but its row names {Named(row.Fight)}";
        foreach (var row in rows.Values.Where(static r => r.Fight is { } fight && !Spawned(fight).Contains(r.Type)))
            yield return $"Monster {(int)row.Type}: its row names {Named(row.Fight)}, which does not spawn it";
    }

    private static string Named(BossFightType? fight) => fight is { } f ? $"fight {(int)f}" : "no fight";

    private static IEnumerable<MonsterType> Spawned(BossFightType fight) => BossFightBuilder.Build(fight) switch
    {
        OneBossFight one => [one.Kind],
        SplittingBossFight tree => tree.Levels,
        _ => [],
    };

    public static IEnumerable<string> Validate(string root)
    {
        var kinds = MonsterKinds.All.Select(static k => k.Type).ToHashSet();
        foreach (var fallback in (MonsterType[])[MonsterType._3001_GreenWingedBat, MonsterType._5001_Boss_RoundFireDragon])
            if (!kinds.Contains(fallback))
                yield return $"Monster {(int)fallback}: the fallback kind has no template";
        foreach (var weapon in MonsterKinds.Weapons)
            if (Load(root, weapon) is { } problem)
                yield return problem;
        foreach (var kind in MonsterKinds.All.Where(static k => SpriteLibrary.Find(k.Look.Sprite) is null))
            yield return $"Monster {(int)kind.Type}: no sprite \"{kind.Look.Sprite}\"";
        foreach (var kind in MonsterKinds.All.Where(k => Shoots(root, k) && !FiresABullet(root, k)))
            yield return $"Fighters/{kind.Record}: it shoots through {kind.Weapon} but its direction counts fire no bullet";
        foreach (var kind in MonsterKinds.All)
            foreach (var problem in FighterContentValidator.Animator(FighterSkins.ControllerOf(kind.Look)))
                yield return $"Monster {(int)kind.Type}: {problem}";
        foreach (var problem in Fights(MonsterKinds.All))
            yield return problem;
        foreach (var problem in LoopProblems(MonsterKinds.All))
            yield return problem;
        foreach (var npc in Enum.GetValues<NPCType>().Where(static t => !NpcTemplates.Types.Contains(t)))
            yield return $"Event character {npc}: no template";
    }

    /// <summary>The kinds whose behaviour is tuned with a 0 its loop needs above 0 to give up the frame.</summary>
    public static List<string> LoopProblems(IEnumerable<MonsterKind> kinds)
    {
        // A behaviour is a component: it is made inside an engine, a passing one when none runs.
        using var host = Glimmora.Platform.Loop.Engine.IsRunning ? null : new Glimmora.Platform.Hosting.GameHost();
        return [.. kinds.SelectMany(static kind => kind.Behaviour().Problems().Select(problem => $"Monster {(int)kind.Type}: {problem}"))];
    }

    private static bool Shoots(string root, MonsterKind kind)
    {
        var file = Path.Combine(root, WeaponAssets.PathOf(kind.Weapon) + ".json");
        return File.Exists(file) && Parsed(kind.Weapon, file) is RangedWeaponBase or MultiWeapon;
    }

    // A volley has one shot a base direction for each of the front, diagonal, side and back counts.
    private static bool FiresABullet(string root, MonsterKind kind)
    {
        var file = Path.Combine(root, AttributesRecord.PathOf(kind.Record) + ".json");
        if (!File.Exists(file))
            return true;
        var a = AttributesRecord.Parse(kind.Record, File.ReadAllText(file));
        var directions = a.bulletsFrontCount.DefaultValue + a.bulletsDiagonalCount.DefaultValue + a.bulletsSideCount.DefaultValue + a.bulletsBackCount.DefaultValue;
        return directions > 0 && a.bulletsPerShot.DefaultValue > 0;
    }

    private static WeaponBase? Parsed(string weapon, string file)
    {
        try
        {
            return WeaponAssets.Parse(WeaponAssets.PathOf(weapon), File.ReadAllText(file));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static string? Load(string root, string weapon)
    {
        var path = WeaponAssets.PathOf(weapon);
        var file = Path.Combine(root, path + ".json");
        if (!File.Exists(file))
            return $"{path}: the weapon file a monster fires through is missing";
        try
        {
            WeaponAssets.Parse(path, File.ReadAllText(file));
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }
}
