using System.Collections;
using Character;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The crossbow ground turret: never moves; tracks the hero with three aim lines, straight ahead and 60 degrees to
/// either side, then looses its bolts at once, without an animation.
/// </summary>
public class AI3097 : AimingAI
{
    public const float SideLineAngle = 60f;

    public float waitDuration;
    public float cooldownAfterAttack;
    public float aimingDuration;
    public float cooldownBeforeAttack;
    public float cdBeforeAim = 0.2f;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        drawLineRoutine = StartRoutine(DrawLine());
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return TurnTo(target.Position);
            yield return WaitWithJitter(cdBeforeAim);
            isAiming = true;
            yield return LookAtTarget(target, aimingDuration, RotationSpeed);
            yield return WaitWithJitter(cooldownBeforeAttack);
            AttackWith(DistanceTo(target));
            isAiming = false;
            yield return WaitWithJitter(cooldownAfterAttack);
            yield return null;
        }
    }

    /// <summary>One line through the three paths, ahead and to either side.</summary>
    protected override void AppendAim(WorldLine line, CharacterBase body)
    {
        var (at, ahead, mask, bounces) = (body.Transform.Position, body.Transform.Forward, MaskContainer.I.PropsAndEdges, body.attributes.ricochetForWallsCount.Value);
        AimLines.AppendPath(line, at, ahead, mask, bounces);
        AimLines.AppendPath(line, at, VectorMath.RotateAboutUp(ahead, -SideLineAngle), mask, bounces);
        AimLines.AppendPath(line, at, VectorMath.RotateAboutUp(ahead, SideLineAngle), mask, bounces);
    }
}
