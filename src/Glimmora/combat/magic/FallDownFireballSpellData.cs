using System.Numerics;
using FX;

namespace Magic;

/// <summary>
/// A fireball to drop: the target on the floor, how long it hangs above it, its height and falling speed, the size of
/// its mark and blast (damage reaches half of it), its damage, whom it hurts, and its three looks.
/// </summary>
public record struct FallDownFireballSpellData(
    Vector3 Position, float WaitDuration, float Height, float Speed, float Diameter, int Damage, int Layer,
    FXElement? MarkFX, FXElement? BulletFX, FXElement? ExplosionFX);
