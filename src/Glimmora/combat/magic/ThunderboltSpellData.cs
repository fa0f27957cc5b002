using System.Numerics;
using FX;

namespace Magic;

/// <summary>
/// A lightning strike to cast: the struck point, the size of its mark (damage reaches half of it), the wait before the
/// bolt, its damage and whom it hurts, its two looks, how the bolt is drawn, and an optional call with the point as it strikes.
/// </summary>
public record struct ThunderboltSpellData(
    Vector3 Position, float Diameter, float Delay, int Damage, int Layer, FXElement? MarkFX, FXElement? ThunderExplosionFX,
    ThunderboltAnimatorData ThunderAnimatorData, Action<Vector3>? EndCallback);
