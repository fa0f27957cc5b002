using System.Collections;
using Character;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The laser eye: drifts one short random leg, faces the hero, shows its full aim line (bounced off the room's
/// walls, passing over props) for a moment, then fires.
/// </summary>
public class AI3093 : AimingAI
{
    public float waitDuration = 0.6f;
    public float cooldownAfterAttack;
    public float moveDuration;
    public float cooldownAfterMovement;
    public float maxMovementDistance = 3f;
    public float cooldownAfterLook;
    public float aimDuration;

    public override void Init()
    {
        base.Init();
        target = Target?.Transform;
        drawLineRoutine = StartRoutine(DrawLine());
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MovementRoutine();
            yield return WaitWithJitter(cooldownAfterMovement);
            yield return AttackRoutine();
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    public IEnumerator MovementRoutine()
    {
        if (CalculateRandomDirection(maxMovementDistance, out var direction))
            yield return WalkLeg(direction, moveDuration);
    }

    /// <summary>The look, then the aim shown for a while (both counting on while frozen), then the shot at its attack moment.</summary>
    public IEnumerator AttackRoutine()
    {
        var distance = DistanceTo(target!);
        yield return TurnTo(target!.Position);
        yield return new WaitSeconds(cooldownAfterLook * Jitter);
        yield return AimingRoutine();
        yield return character!.Skin?.AttackRangeRoutine(() => AttackWith(distance), 1f);
    }

    public IEnumerator AimingRoutine()
    {
        isAiming = true;
        yield return new WaitSeconds(aimDuration * Jitter);
        isAiming = false;
    }

    /// <summary>Bounced off the room's walls only: the laser passes over props.</summary>
    protected override void AppendAim(WorldLine line, CharacterBase body) =>
        AimLines.AppendPath(line, body.Transform.Position, body.Transform.Forward, MaskContainer.I.Edges, body.attributes.ricochetForWallsCount.Value);
}
