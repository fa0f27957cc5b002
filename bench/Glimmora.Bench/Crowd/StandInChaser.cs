using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;

namespace Glimmora.Bench.Crowd;

/// <summary>A monster stand-in: asks its agent for a new path to the hero every half second and lets it walk.</summary>
internal sealed class StandInChaser : Behaviour
{
    public const float RepathInterval = 0.5f;

    public Transform? Target { get; set; }

    public NavAgent? Agent { get; set; }

    public float NextPath { get; set; }

    protected override void Update()
    {
        if (Time.TimeSinceStart < NextPath)
            return;
        NextPath += RepathInterval;
        Agent!.SetDestination(Target!.Position);
    }
}
