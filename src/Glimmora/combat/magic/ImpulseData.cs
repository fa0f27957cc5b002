using System.Numerics;

namespace Magic.Impulse;

/// <summary>
/// One knock-back pulse: its centre, the push at the centre, the distance where the push falls to zero, the speed
/// (world units a second) at which the wave spreads, and the caster's enemy teams (carried; the pulse pushes every monster).
/// </summary>
public readonly record struct ImpulseData(Vector3 Position, float Force, float Radius, float Speed, List<int> Teams);
