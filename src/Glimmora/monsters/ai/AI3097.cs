using System.Collections;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The crossbow ground turret: never moves; tracks the hero with three aim lines, straight ahead and 60 degrees to
/// either side, then looses its bolts at once, without an animation.
/// </summary>
public class AI3097 : AIBase
{
    public const float SideLineAngle = 60f;

    public float waitDuration;
    public Color lineColor = Color.Red;
    public float lineWidth = WorldLine.DefaultWidth;
    public int lineLayer;
    public WorldLine? line;
    public Transform? target;
    public float cooldownAfterAttack;
    public float aimingDuration;
    public float cooldownBeforeAttack;
    public float cdBeforeAim = 0.2f;
    public bool isAiming;
    public Routine? drawLineRoutine;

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

    /// <summary>One line through the three paths, ahead and to either side, while the turret aims.</summary>
    public IEnumerator DrawLine()
    {
        var body = character!;
        line = AimLines.Create(lineColor, lineWidth, lineLayer, body.Transform.Position, target!.Position);
        while (true)
        {
            line.ClearPoints();
            if (isAiming)
            {
                var (at, ahead, mask, bounces) = (body.Transform.Position, body.Transform.Forward, MaskContainer.I.PropsAndEdges, body.attributes.ricochetForWallsCount.Value);
                AimLines.AppendPath(line, at, ahead, mask, bounces);
                AimLines.AppendPath(line, at, VectorMath.RotateAboutUp(ahead, -SideLineAngle), mask, bounces);
                AimLines.AppendPath(line, at, VectorMath.RotateAboutUp(ahead, SideLineAngle), mask, bounces);
            }
            yield return null;
        }
    }

    public override void OnDied(Action? callback)
    {
        AimLines.Retire(this, drawLineRoutine, ref line);
        base.OnDied(callback);
    }

    // A turret released alive (the room left) stops drawing as well, or its routine would draw into the removed line.
    public override void ReleaseCharacter()
    {
        AimLines.Retire(this, drawLineRoutine, ref line);
        base.ReleaseCharacter();
    }
}
