using System.Numerics;

namespace FX;

/// <summary>An effect as content describes it: the particle template's asset key and where, relative to a spawn point, it goes.</summary>
public sealed class FXElement
{
    /// <summary>Asset key of the particle template; none spawns nothing.</summary>
    public string? effect;

    /// <summary>Placement offset: local to the node for node spawns, a world offset for point spawns.</summary>
    public Vector3 position;

    /// <summary>Carried with the content; the manager does not apply it.</summary>
    public Vector3 scale = Vector3.One;

    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Not read by the manager: an instance's pool comes from its template.</summary>
    public int Id;

    public bool HasEffect => !string.IsNullOrEmpty(effect);
}
