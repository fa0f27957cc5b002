namespace Abilities;

/// <summary>An ability a character can hold.</summary>
public class BaseAbility
{
    public AbilityType type;
}
