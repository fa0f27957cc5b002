using Weapon.Bullet.Physics.Sinusoid;

namespace Weapon.Bullet.Physics.LinerThenSinosoid;

/// <summary>
/// Straight for <see cref="LinerMoveDuration"/> seconds, standing until <see cref="Wait"/> more have passed, then a
/// wave about the line from where it stopped, starting at phase 0. Its amplitude and frequency do not change.
/// </summary>
public sealed class LinearThenSinusoidPhysics : SinusoidPhysics
{
    /// <summary>Copied from the parameters; no step reads it.</summary>
    public bool Endlessly;
    public float LinerMoveDuration;
    public float Wait;

    public override void Reset()
    {
        base.Reset();
        (Endlessly, LinerMoveDuration, Wait) = (false, 0f, 0f);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        var elapsed = Elapsed;
        if (elapsed < LinerMoveDuration)
            Advance(delta);
        if (Wait < elapsed && elapsed < Wait + LinerMoveDuration)
            linearPosition = CurPosition;
        if (elapsed > LinerMoveDuration + Wait)
            Wave(delta);
        isEnd = false;
    }
}
