using System.Numerics;
using Glimmora.Platform.Rendering;
using Color = Glimmora.Platform.Rendering.Color;

namespace Glimmora.Desktop;

/// <summary>
/// The world's particle systems as drawn: each system's visible particles (<see cref="ParticleView"/>), advanced
/// once a drawn frame and written as quads of their sprite, as one quad of a stacked sprite when they lie over one
/// another, or as a trail's band.
/// </summary>
public sealed class WorldParticles(SpriteTextures sprites, WorldQuads quads)
{
    // How far, as a share of its half width, a trail's band may pass from the centres of the sparks it skips: as far
    // as a spark's own drift, so a wake's band runs straight through the haze its sparks make instead of zigzagging
    // between them.
    private const float TrailTolerance = 2f;

    private readonly FrameCache<ParticleSystem, ParticleView> views = new(() => new ParticleView());

    /// <summary>Advances a system's particles; gives them with the region they are drawn with and whether they stack in one quad.</summary>
    public (ParticleView Particles, SpriteRegion Region, bool Stacked) Advance(ParticleSystem system)
    {
        var particleView = views.Get(system, out var missed);
        particleView.Advance(system, restarts: missed);
        var name = system.Look.Sprite ?? "circle";
        var region = default(SpriteRegion);
        // Until its stack is painted, a pile is drawn particle by particle, which looks the same.
        var stacked = Coincide(system) && particleView.TryStackedRegion(sprites, name, Math.Min(particleView.Count, StackedSprites.MostLayers), out region);
        if (!stacked)
            region = sprites.Region(name);
        return (particleView, region, stacked);
    }

    /// <summary>The bounds on the view plane of the particles <see cref="Advance"/> gave.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(ParticleSystem system, ParticleView particleView, bool stacked, OrthoCamera view)
    {
        var half = new Vector2(system.Look.StartSize * ParticleView.Scale(system) / 2f);
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var counted = stacked ? Math.Min(particleView.Count, 1) : particleView.Count;
        for (var i = 0; i < counted; i++)
        {
            var at = ViewPlane.Point(particleView.Origin + particleView.Position(i), view);
            (min, max) = (Vector2.Min(min, at - half), Vector2.Max(max, at + half));
        }
        return (min, max);
    }

    /// <summary>Writes the quads of the particles <see cref="Advance"/> gave.</summary>
    public void Draw(ParticleSystem system, ParticleView particleView, SpriteRegion region, bool stacked, OrthoCamera view)
    {
        var look = system.Look;
        var half = look.StartSize * ParticleView.Scale(system) / 2f;
        if (look.Trail && particleView.Count > 1)
        {
            DrawTrail(system, particleView, region, half, view);
            return;
        }
        var right = view.Right * half;
        var up = view.Up * half;
        var drawn = stacked ? Math.Min(particleView.Count, 1) : particleView.Count;
        for (var i = 0; i < drawn; i++)
        {
            var color = ColorBytes.From(ColorAt(system, particleView, i));
            // A spark faded out entirely leaves the picture as it is.
            if (color.A > 0)
                quads.Quad(region, particleView.Origin + particleView.Position(i), right, up, color);
        }
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame() => views.EndFrame();

    // Particles that never leave the emitter nor change colour lie exactly over one another: they are drawn as one
    // quad of their sprite stacked that many times.
    private static bool Coincide(ParticleSystem system)
    {
        var look = system.Look;
        return system.SimulationSpace == ParticleSimulationSpace.Local && !look.Trail && look.StartSpeed == 0f && look.ShapeRadius == 0f
            && look.Gravity == Vector3.Zero && look.StartColor * look.EndColor == look.StartColor;
    }

    // One band through a few of the trail's particles, with the colour the sparks it replaces laid on the path.
    private void DrawTrail(ParticleSystem system, ParticleView particleView, SpriteRegion region, float half, OrthoCamera view)
    {
        var path = particleView.Positions;
        var length = 0f;
        for (var i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);
        var layers = TrailBand.Layers(half * 2f, length / (path.Length - 1));
        var at = 0;
        var (from, fromColor) = TrailPoint(system, particleView, at, layers);
        while (at < path.Length - 1)
        {
            at = TrailBand.Next(path, at, system.StartLifetime, half * TrailTolerance);
            var (to, toColor) = TrailPoint(system, particleView, at, layers);
            if (fromColor.A > 0 || toColor.A > 0)
                quads.Band(region, from, to, ViewPlane.Across(from, to, view, half), fromColor, toColor);
            (from, fromColor) = (to, toColor);
        }
    }

    private static (Vector3 At, Raylib_cs.Color Color) TrailPoint(ParticleSystem system, ParticleView particleView, int i, float layers)
    {
        var color = ColorAt(system, particleView, i);
        return (particleView.Origin + particleView.Position(i), ColorBytes.From(color with { A = TrailBand.Opacity(color.A, layers) }));
    }

    // A particle's colour moves from the start colour to the start colour tinted by the end one over its life.
    private static Color ColorAt(ParticleSystem system, ParticleView particleView, int i)
    {
        var look = system.Look;
        return Color.Lerp(look.StartColor, look.StartColor * look.EndColor, particleView.Life(i, system.StartLifetime));
    }
}
