using System.Collections;

namespace Debuffs;

/// <summary>
/// The live debuffs of one character in the order they were added. A foreach over it allocates nothing, so the
/// damage rules can ask it on every hit.
/// </summary>
public readonly struct CharacterDebuffs(List<IDebuff>? debuffs) : IEnumerable<IDebuff>
{
    public List<IDebuff>.Enumerator GetEnumerator() => (debuffs ?? Empty).GetEnumerator();

    IEnumerator<IDebuff> IEnumerable<IDebuff>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static readonly List<IDebuff> Empty = [];
}
