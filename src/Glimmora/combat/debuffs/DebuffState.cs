namespace Debuffs;

/// <summary>Where a debuff is in its life.</summary>
public enum DebuffState
{
    Inactive = 0,
    Active = 1,
    Paused = 2,
    Finished = 3,
    Terminated = 4,
}
