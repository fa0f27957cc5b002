using System.Numerics;
using FX;

namespace Magic;

/// <summary>A burning disc: its centre and diameter (damage reaches half of it), its damage step and life, its damage per step, whom it hurts, its look.</summary>
public record struct FireFieldSpellData(Vector3 Position, float Diameter, float CheckTimeStep, float Duration, int Damage, int Layer, FXElement? FX);
