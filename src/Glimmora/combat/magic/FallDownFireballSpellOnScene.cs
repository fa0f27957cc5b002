using System.Numerics;
using FX;

namespace Magic;

/// <summary>A fireball on its way: its launch data, its mark and its ball, the seconds since launch and where the ball is.</summary>
public sealed class FallDownFireballSpellOnScene(FallDownFireballSpellData data, FxOnScene? mark, FxOnScene? bullet, Vector3 bulletPosition) : MagicSpellOnSceneBase
{
    public FallDownFireballSpellData FallDownFireballSpellData { get; } = data;

    public FxOnScene? MarkOnScene { get; } = mark;

    public FxOnScene? BulletOnScene { get; } = bullet;

    /// <summary>Seconds counted since launch; a caster may set it past the wait to drop the ball at the next tick.</summary>
    public float Time { get; set; }

    /// <summary>Where the ball is; its look follows it.</summary>
    public Vector3 BulletPosition { get; internal set; } = bulletPosition;

    /// <summary>The ball has reached its target.</summary>
    public bool InEnded => Vector3.DistanceSquared(BulletPosition, FallDownFireballSpellData.Position) < 1e-10f;
}
