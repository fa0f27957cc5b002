using Abilities;
using Magic;

namespace SaveLoad;

/// <summary>The hero's part of the run save.</summary>
public struct PlayerStateData
{
    public int CurHP;
    public int MaxHP;
    public MagicType Magic;
    public AbilityType[] Abilities;
}
