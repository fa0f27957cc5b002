using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Content.Samples.Crowd;

/// <summary>The point the crowd chases: it circles the room's middle, crossing props and water now and then.</summary>
public sealed class CrowdTarget : Behaviour
{
    public Vector3 Centre { get; set; }

    protected override void Update()
    {
        var t = Time.TimeSinceStart * 0.6f;
        Transform.Position = Centre + new Vector3(MathF.Cos(t) * 3.5f, 0f, MathF.Sin(t) * 9f);
    }
}
