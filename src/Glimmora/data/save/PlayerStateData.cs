using Abilities;
using SchoolMagic;

namespace SaveLoad;

/// <summary>The hero's part of the run save.</summary>
public struct PlayerStateData
{
    public int CurHP;
    public int MaxHP;
    public MagicType Magic;
    public AbilityType[] Abilities;

    /// <summary>Hit points the run has taken off the maximum for good (the devil's price); restored as such on resume.</summary>
    public int MaxHpCost;
}
