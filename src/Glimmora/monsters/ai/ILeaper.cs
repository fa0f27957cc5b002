namespace AI.Monsters;

/// <summary>A jumper as the wait for its landing point (<see cref="ArcJump.AwaitLandingPoint"/>) sees it.</summary>
public interface ILeaper
{
    /// <summary>Starts the leap where the jumper stands and seeks its end on the floor; false when none was found.</summary>
    bool SeekLandingPoint();

    /// <summary>Ends the leap on the floor nearest the end it wanted (the floor where it stands, for a hop in a random direction).</summary>
    void SettleForNearestFloor();
}
