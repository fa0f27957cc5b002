using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>The haunted objects: the living broadsword and the biting chest.</summary>
internal static class HauntedObjects
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3027_Broadsword, Look("broadsword", 1.15f), Melee, static () => new AI3027()),
        new(_3016_Chest, Look("mimic_chest", 1f), Melee, static () => new AI3016()),
    ];
}
