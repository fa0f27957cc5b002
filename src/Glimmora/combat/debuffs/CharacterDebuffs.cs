using System.Collections;
using Character;

namespace Debuffs;

/// <summary>
/// The live debuffs of one character in list order, filtered as they are enumerated. A foreach over it allocates
/// nothing, so the damage rules can ask it on every hit.
/// </summary>
public readonly struct CharacterDebuffs(List<IDebuff> debuffs, CharacterBase character) : IEnumerable<IDebuff>
{
    public Enumerator GetEnumerator() => new(debuffs, character);

    IEnumerator<IDebuff> IEnumerable<IDebuff>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<IDebuff> debuffs, CharacterBase character) : IEnumerator<IDebuff>
    {
        private int index = -1;

        public readonly IDebuff Current => debuffs[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < debuffs.Count)
                if (ReferenceEquals(debuffs[index].Character, character))
                    return true;
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
