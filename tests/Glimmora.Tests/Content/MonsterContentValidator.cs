using AI.Monsters;
using AI.NPC;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Npc;
using Weapon;

namespace Glimmora.Tests.Content;

/// <summary>
/// The monsters' and event characters' content: the two fallback kinds have templates, every template's weapon
/// file loads, its sprite is drawn and its skin's clips raise every event a behaviour waits on, and every event
/// character has its template.
/// </summary>
internal static class MonsterContentValidator
{
    /// <summary>The kinds that have a template of their own (any other spawns as the fallback kind).</summary>
    public static readonly HashSet<int> Templated = [.. MonsterTemplates.Kinds.Select(static k => (int)k.Type)];

    public static IEnumerable<string> Validate(string root)
    {
        var kinds = MonsterTemplates.Kinds.Select(static k => k.Type).ToHashSet();
        foreach (var fallback in (MonsterType[])[MonsterType._3001_GreenWingedBat, MonsterType._5001_Boss_RoundFireDragon])
            if (!kinds.Contains(fallback))
                yield return $"Monster {(int)fallback}: the fallback kind has no template";
        foreach (var weapon in MonsterTemplates.Weapons)
            if (Load(root, weapon) is { } problem)
                yield return problem;
        foreach (var kind in MonsterTemplates.Kinds.Where(static k => SpriteLibrary.Find(k.Look.Sprite) is null))
            yield return $"Monster {(int)kind.Type}: no sprite \"{kind.Look.Sprite}\"";
        foreach (var kind in MonsterTemplates.Kinds)
            foreach (var problem in FighterContentValidator.Animator(FighterSkins.ControllerOf(kind.Look)))
                yield return $"Monster {(int)kind.Type}: {problem}";
        foreach (var npc in Enum.GetValues<NPCType>().Where(static t => !NpcTemplates.Types.Contains(t)))
            yield return $"Event character {npc}: no template";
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
