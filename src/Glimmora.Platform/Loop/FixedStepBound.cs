namespace Glimmora.Platform.Loop;

/// <summary>
/// How many fixed steps a frame may run: five at most, and fewer when the last steps cost so much real time
/// that running them all would make the next frame slower still. Steps that cost more than the time they
/// simulate then run one a frame and the game slows down, instead of each slow frame asking for more steps.
/// </summary>
internal sealed class FixedStepBound(IClock clock)
{
    public const int MaxStepsPerFrame = 5;

    // The real time the steps of one frame may take: as long as one step simulates.
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(Time.FixedDeltaTime);

    private TimeSpan lastStepCost;
    private TimeSpan started;

    /// <summary>The steps the coming frame may run, from what each of the last frame's steps cost.</summary>
    public int Allowed =>
        lastStepCost <= TimeSpan.Zero ? MaxStepsPerFrame : (int)System.Math.Clamp(Budget / lastStepCost, 1, MaxStepsPerFrame);

    public void Begin() => started = clock.Elapsed;

    /// <summary>Keeps the mean cost of the <paramref name="steps"/> run since <see cref="Begin"/>; a frame without steps keeps the last.</summary>
    public void End(int steps)
    {
        if (steps > 0)
            lastStepCost = (clock.Elapsed - started) / steps;
    }
}
