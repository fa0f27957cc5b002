using System.Numerics;
using FX;

namespace Magic;

/// <summary>
/// A burning strip, shared with its caster: the running strike reads this very record, so a change the caster makes
/// reaches it. Start, direction, width (and height), length, damage step, life, damage per step, whom it hurts, its look.
/// </summary>
public sealed class FireStrikeSpellData
{
    public Vector3 Position { get; set; }

    public Vector3 Direction { get; set; }

    public float Width { get; set; }

    public float Distance { get; set; }

    public float TickTimeStep { get; set; }

    public float Duration { get; set; }

    public int DamagePerTick { get; set; }

    public int Layer { get; set; }

    public FXElement? FX { get; set; }
}
