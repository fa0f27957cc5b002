namespace Abilities;

/// <summary>The abilities; stored in the run save as integers.</summary>
public enum AbilityType
{
    NoneAbility = 0,
    WallWalk = 30,
}
