using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Windows;

/// <summary>
/// Gold sparks of the interface, placed at the middle of <c>parent</c>; sizes, speeds and radii are canvas units.
/// They run in real time, so a paused game still shows them.
/// </summary>
public static class UiParticleKit
{
    /// <summary>One burst of <paramref name="count"/> sparks flying out and slowing down, played by the view.</summary>
    public static ParticleSystem Burst(Transform parent, string name, int count, float size, float speed)
    {
        var effect = Spark(parent, name, loop: false, lifetime: 0.9f);
        (effect.EmissionRate, effect.Duration) = (0f, 0.1f);
        effect.Bursts.Add(new ParticleBurst(0f, count));
        (effect.Look.StartSize, effect.Look.StartSpeed, effect.Look.ShapeRadius, effect.Look.VelocityDampen) = (size, speed, size, 2.5f);
        return effect;
    }

    /// <summary>Motes born within <paramref name="radius"/> that drift upwards for as long as the view plays them.</summary>
    public static ParticleSystem Motes(Transform parent, string name, float rate, float radius)
    {
        var effect = Spark(parent, name, loop: true, lifetime: 1.2f);
        effect.EmissionRate = rate;
        (effect.Look.StartSize, effect.Look.StartSpeed, effect.Look.ShapeRadius, effect.Look.Gravity) = (30f, 25f, radius, new Vector3(0f, 90f, 0f));
        return effect;
    }

    private static ParticleSystem Spark(Transform parent, string name, bool loop, float lifetime)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        (effect.PlayOnAwake, effect.Loop, effect.StartLifetime, effect.UseUnscaledTime) = (false, loop, lifetime, true);
        var look = effect.Look;
        (look.Sprite, look.StartColor, look.EndColor) = (EffectTemplates.Spark, Palette.Gold, Color.White with { A = 0f });
        return effect;
    }
}
