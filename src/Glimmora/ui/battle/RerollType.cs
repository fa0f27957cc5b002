namespace UI.Battle;

/// <summary>What the reroll button offers after a roll of the ability choice.</summary>
public enum RerollType
{
    None = 0,
    NoADS = 1,
    ADS = 2,
}
