using AI.Monsters;
using Character;
using Glimmora.Content.Templates.Characters;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// One monster kind as content authors it: its look, the weapon file it fires through, its behaviour with the
/// tunables of its template, and whether its body is a boss's. Its stats come from the record named by its number.
/// </summary>
public sealed record MonsterKind(MonsterType Type, FighterLook Look, string Weapon, Func<AIBase> Behaviour)
{
    public bool IsBoss { get; init; }

    /// <summary>What the kind adds to its built body beyond the shared look (objects its skin shows and hides, say).</summary>
    public Action<CharacterBase>? Dress { get; init; }

    /// <summary>Weapon files its behaviour fires besides the body's own (the turrets it sets up, say).</summary>
    public IReadOnlyList<string> Carries { get; init; } = [];

    public string Record => ((int)Type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
