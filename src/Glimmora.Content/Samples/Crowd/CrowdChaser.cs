using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;

namespace Glimmora.Content.Samples.Crowd;

/// <summary>
/// A monster stand-in: every half second it asks its agent for a new path to its own place around the target (so
/// the crowd spreads over the room as real monsters that keep apart would) and lets the agent walk it.
/// </summary>
public sealed class CrowdChaser : Behaviour
{
    public const float RepathInterval = 0.5f;

    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; }

    public NavAgent? Agent { get; set; }

    public float NextPath { get; set; }

    protected override void Update()
    {
        if (Time.TimeSinceStart < NextPath)
            return;
        NextPath += RepathInterval;
        Agent!.SetDestination(Target!.Position + Offset);
    }
}
