using AI.Monsters;
using Bosses;
using Character;
using Glimmora.Content.Templates.Characters;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// One row of the kinds table: the kind, its behaviour with the tunables of its template, its look, the weapon file
/// it fires through, its stat record (named by its number) and, for a boss, the fight that brings it.
/// </summary>
public sealed record MonsterKind(MonsterType Type, FighterLook Look, string Weapon, Func<AIBase> Behaviour)
{
    public bool IsBoss => Fight is not null;

    /// <summary>The boss fight that spawns this kind; none for a kind that rooms place themselves.</summary>
    public BossFightType? Fight { get; init; }

    /// <summary>What the kind adds to its built body beyond the shared look (objects its skin shows and hides, say).</summary>
    public Action<CharacterBase>? Dress { get; init; }

    /// <summary>Weapon files its behaviour fires besides the body's own (the turrets it sets up, say).</summary>
    public IReadOnlyList<string> Carries { get; init; } = [];

    public string Record => ((int)Type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
