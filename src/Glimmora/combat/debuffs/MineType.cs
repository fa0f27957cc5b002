namespace Debuffs;

/// <summary>What a mine's blast leaves on the monsters it hurts; the template names its kind.</summary>
public enum MineType
{
    None = 0,
    Frag = 1,
    Fire = 2,
    Freeze = 3,
    Poison = 4,
}
