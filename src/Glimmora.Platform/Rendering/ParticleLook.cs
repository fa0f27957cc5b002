using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// How a particle system's particles look and move on screen. Only the desktop reads these: the headless
/// simulation counts particles by their lifetimes alone. Sizes, speeds and the shape grow with the system's
/// scale (the largest of its three axes), so one effect serves a small mark and a wide field.
/// </summary>
public sealed class ParticleLook
{
    /// <summary>The sprite recipe drawn for each particle; none draws a soft square.</summary>
    public string? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour multiplied in towards the end of each particle's life (alpha fades it out).</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size in world units at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Speed in world units per second at birth, outwards from the emitter.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Particles leave along the system's forward axis (a jet, a burning strip) instead of every way.</summary>
    public bool EmitForward { get; set; }

    /// <summary>Radius of the sphere particles are born in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Constant acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of the velocity removed each second by velocity damping, 0 for none.</summary>
    public float VelocityDampen { get; set; }

    /// <summary>
    /// The particles are drawn as one band through them, oldest to newest, instead of a sprite each: a wake that
    /// dozens of overlapping sparks would otherwise paint.
    /// </summary>
    public bool Trail { get; set; }

    /// <summary>Higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }
}
