namespace AI.Bosses;

/// <summary>A boss that breaks into two children when it dies; its template sets how they slide apart.</summary>
public interface ISplittingBoss
{
    /// <summary>Units per second along the dead boss's right-hand axis, one child each way.</summary>
    float ChildrenSpawnMovingSpeed { get; }

    /// <summary>Seconds of game time from the kill until the children start fighting.</summary>
    float ChildrenSpawnMovingDuration { get; }
}
