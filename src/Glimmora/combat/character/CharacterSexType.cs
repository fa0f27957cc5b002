namespace Character;

/// <summary>Picks the hero's voice: the male sound id, or the female one (one higher).</summary>
public enum CharacterSexType
{
    None = 0,
    Male = 1,
    Female = 2,
}
