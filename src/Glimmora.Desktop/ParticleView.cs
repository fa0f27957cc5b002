using System.Numerics;
using Glimmora.Platform.Rendering;
using FrameTime = Glimmora.Platform.Loop.Time;

namespace Glimmora.Desktop;

/// <summary>
/// The visible particles of one particle system, moved from its look settings. The game's system decides how many
/// particles are alive; this view births and ages that many, each flying out from the emitter. They are kept
/// oldest first (all live as long, so they die in the order they were born), which a trail is drawn through.
/// </summary>
public sealed class ParticleView
{
    public const int MaxParticles = 256;

    // Drawing has its own random: taking draws from the game's would change what the game does.
    private readonly Random random = new(7);
    private readonly Vector3[] positions = new Vector3[MaxParticles];
    private readonly Vector3[] velocities = new Vector3[MaxParticles];
    private readonly float[] ages = new float[MaxParticles];

    private (string? Name, int Layers, SpriteRegion Region) stack;

    public int Count { get; private set; }

    public Vector3 Position(int i) => positions[i];

    /// <summary>Every particle's position, oldest first.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    /// <summary>How far through its life particle <paramref name="i"/> is, 0..1.</summary>
    public float Life(int i, float lifetime) => lifetime > 0f ? Math.Clamp(ages[i] / lifetime, 0f, 1f) : 1f;

    /// <summary>
    /// Ages, moves, retires and births particles for the frame just stepped. A view that was left out of the last
    /// drawn frame (its system rested in a pool or stopped playing) <paramref name="restarts"/>, so a reused
    /// effect never shows where it was.
    /// </summary>
    public void Advance(ParticleSystem system, bool restarts)
    {
        if (restarts)
            Count = 0;
        var delta = system.UseUnscaledTime ? FrameTime.UnscaledDeltaTime : FrameTime.DeltaTime;
        var look = system.Look;
        var lifetime = system.StartLifetime;
        var emitter = system.Transform.Position;
        var moveWithEmitter = system.SimulationSpace == ParticleSimulationSpace.Local;
        var scale = Scale(system);
        var forward = look.EmitForward ? system.Transform.Forward : (Vector3?)null;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var age = ages[i] + delta;
            if (age >= lifetime)
                continue;
            var velocity = (velocities[i] + look.Gravity * delta) * MathF.Max(0f, 1f - look.VelocityDampen * delta);
            (positions[kept], velocities[kept], ages[kept]) = (positions[i] + velocity * delta, velocity, age);
            kept++;
        }
        Count = kept;
        var wanted = Math.Min(system.ParticleCount, MaxParticles);
        if (wanted == 0)
            Count = 0;
        while (Count < wanted)
            Birth(look, moveWithEmitter ? Vector3.Zero : emitter, scale, forward);
        Origin = moveWithEmitter ? emitter : Vector3.Zero;
    }

    /// <summary>
    /// The region of <paramref name="name"/> stacked <paramref name="layers"/> deep, kept while the system asks for
    /// the same: a bullet's body asks every frame, and looking it up by its text each time adds up. False while the
    /// stack is still being painted.
    /// </summary>
    public bool TryStackedRegion(SpriteTextures sprites, string name, int layers, out SpriteRegion region)
    {
        if (ReferenceEquals(stack.Name, name) && stack.Layers == layers)
        {
            region = stack.Region;
            return true;
        }
        if (!sprites.TryStackedRegion(name, layers, out region))
            return false;
        stack = (name, layers, region);
        return true;
    }

    /// <summary>What particle positions are relative to: the emitter for local systems, the world origin otherwise.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>The system's uniform size on screen: the largest axis of its scale in the world.</summary>
    public static float Scale(ParticleSystem system)
    {
        var s = Vector3.Abs(system.Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    private void Birth(ParticleLook look, Vector3 origin, float scale, Vector3? forward)
    {
        var direction = RandomDirection();
        positions[Count] = origin + direction * (look.ShapeRadius * scale * (float)random.NextDouble());
        velocities[Count] = (forward ?? direction) * (look.StartSpeed * scale);
        ages[Count] = 0f;
        Count++;
    }

    private Vector3 RandomDirection()
    {
        var z = (float)random.NextDouble() * 2f - 1f;
        var angle = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }
}
