using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Weapon.TrajectoryDrawer;

namespace AI.Monsters;

/// <summary>
/// The aim lines of the aiming kinds, drawn with the line facility: a line of one colour through the bounce path a
/// shot would take, as many segments as the shooter's bullets bounce off walls, plus one.
/// </summary>
public static class AimLines
{
    // The aiming kinds redraw their lines every frame: one list serves them all, as each path is used at once.
    private static readonly EngineLocal<List<Vector3>> PathPoints = new(static () => []);

    /// <summary>A line through two points, drawn over the floor's effects.</summary>
    public static WorldLine Create(Color color, float width, int layer, Vector3 from, Vector3 to)
    {
        var line = WorldLine.Create(color, from, to);
        (line.Width, line.Layer, line.RenderQueue) = (width, layer, WorldLine.DefaultRenderQueue);
        return line;
    }

    /// <summary>
    /// The bounce path from <paramref name="origin"/> along <paramref name="direction"/>: the origin, then each hit.
    /// The list is shared and holds the path only until the next call.
    /// </summary>
    public static List<Vector3> Path(Vector3 origin, Vector3 direction, int mask, int ricochets)
    {
        var points = PathPoints.Value;
        LineTrajectoryPointsCalculator.Calculate(origin, direction, mask, ricochets + 1, points);
        return points;
    }

    /// <summary>Adds the path to the line; a path that met nothing (only its origin) adds nothing.</summary>
    public static void AppendPath(WorldLine line, Vector3 origin, Vector3 direction, int mask, int ricochets)
    {
        var path = Path(origin, direction, mask, ricochets);
        if (path.Count > 1)
            line.AppendPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(path));
    }

    /// <summary>At a death: when a line exists, its drawing routine stops and the line goes.</summary>
    public static void Retire(Behaviour owner, Routine? drawing, ref WorldLine? line)
    {
        if (line is null)
            return;
        owner.StopRoutine(drawing);
        Destroy(ref line);
    }

    /// <summary>Removes the line, when there is one.</summary>
    public static void Destroy(ref WorldLine? line)
    {
        line?.Destroy();
        line = null;
    }
}
