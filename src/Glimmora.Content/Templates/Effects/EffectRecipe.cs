using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Effects;

/// <summary>
/// One particle effect as an editor would set it: a burst (or, looping, a steady stream) of coloured sprites that
/// fly out, slow down and fade. Short bursts end by themselves; looping ones play until their owner stops them.
/// </summary>
internal sealed record EffectRecipe(
    string Sprite,
    Color Color,
    int Burst,
    float Lifetime,
    float Speed,
    float Size,
    bool Loop = false,
    float Rate = 0f,
    float Radius = 0f,
    float Rise = 0f)
{
    public void Apply(ParticleSystem system)
    {
        (system.Loop, system.Duration, system.StartLifetime, system.EmissionRate) = (Loop, Loop ? 1f : 0.3f, Lifetime, Rate);
        if (Burst > 0)
            system.Bursts.Add(new ParticleBurst(0f, Burst));
        var look = system.Look;
        (look.Sprite, look.StartColor, look.EndColor, look.StartSize, look.StartSpeed) = (Sprite, Color, Color.Clear, Size, Speed);
        (look.ShapeRadius, look.Gravity, look.VelocityDampen, look.SortingOrder) = (Radius, new Vector3(0f, Rise, 0f), 3f, 3);
        system.SimulationSpace = Loop ? ParticleSimulationSpace.Local : ParticleSimulationSpace.World;
    }
}
