namespace Character;

/// <summary>The body of a monster or a boss; the damage rules tell bosses apart by <see cref="isBoss"/>.</summary>
public class MonsterCharacter : CharacterBase
{
    public bool isBoss;

    public bool IsBoss => isBoss;
}
