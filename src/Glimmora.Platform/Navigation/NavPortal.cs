using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// An opening from one rectangle into a neighbour: the stretch <see cref="Low"/>..<see cref="High"/> (sample
/// centres) along a line of constant z (<see cref="AlongX"/>) or constant x. <see cref="Step"/> is a quarter
/// sample toward the neighbour, so a crossing can be written as two points, one strictly inside each side.
/// </summary>
internal readonly record struct NavPortal(int To, bool AlongX, float Line, float Low, float High, float Step)
{
    /// <summary>The point of the opening nearest to <paramref name="from"/>.</summary>
    public Vector3 Nearest(Vector3 from, float height) => AlongX
        ? new Vector3(Math.Clamp(from.X, Low, High), height, Line)
        : new Vector3(Line, height, Math.Clamp(from.Z, Low, High));

    public Vector3 Across => AlongX ? new Vector3(0f, 0f, Step) : new Vector3(Step, 0f, 0f);
}
