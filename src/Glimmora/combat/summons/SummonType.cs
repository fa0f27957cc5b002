namespace Character.Summons;

/// <summary>The kinds of allies the hero can call; the number names the template.</summary>
public enum SummonType
{
    Mandrake = 1,
}
