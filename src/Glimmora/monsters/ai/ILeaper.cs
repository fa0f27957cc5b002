using System.Numerics;

namespace AI.Monsters;

/// <summary>A jumper as the wait for its landing point (<see cref="ArcJump.AwaitLandingPoint"/>) sees it.</summary>
public interface ILeaper
{
    /// <summary>Where the leap under way starts (the jumper's <c>sPosition</c>): set to where it stands before each search for the end.</summary>
    Vector3 LeapStart { set; }

    /// <summary>Seeks the leap's end (the jumper's <c>ePosition</c>) from its start by its kind's own rule; false when none was found.</summary>
    bool CalculateEndPoint();

    /// <summary>Ends the leap on the floor nearest the end it wanted (the floor where it stands, for a hop in a random direction).</summary>
    void SettleForNearestFloor();
}
