using System.Collections;
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace AI.Monsters;

/// <summary>
/// The tornado mage: shoots at the hero after a short aim, then closes in by straight legs along the path's
/// dominant axis, or, once near, steps straight at the hero.
/// </summary>
public class AI3081 : PathChaserAI
{
    public const float PathRefresh = 0.1f;
    public const float AimHold = 0.65f;
    public const float CloseRange = 1.8f;

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public Transform? target;

    private ReusableRoutine<ValueTuple>? attacks;

    public override IEnumerator AILoop()
    {
        StartRoutine(UpdateMoveDirectionRoutine(Target!.Transform, PathRefresh));
        target = Target.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return null;
            yield return AttackRoutine();
            if (MathF.Abs(moveDirection.X) > MathF.Abs(moveDirection.Z) && Distance() > CloseRange)
                yield return Leg(moveDirection with { Z = 0f });
            if (MathF.Abs(moveDirection.X) < MathF.Abs(moveDirection.Z) && Distance() > CloseRange)
                yield return Leg(moveDirection with { X = 0f });
            if (Distance() < CloseRange)
                yield return Leg(target.Position - character!.Transform.Position);
        }
    }

    /// <summary>One aimed shot: the distance is taken before the turn and the hold.</summary>
    public IEnumerator AttackRoutine() => (attacks ??= new(AttackPasses)).Start(default);

    private IEnumerator AttackPasses(ReusableRoutine<ValueTuple>.Run run)
    {
        while (true)
        {
            var distance = Distance();
            yield return TurnTo(target!.Position);
            yield return WaitWithJitter(AimHold);
            RangedAttackWith(distance);
            yield return WaitWithJitter(cooldownAfterAttack);
            yield return ReusableRoutine.End;
        }
    }

    private float Distance() => Vector3.Distance(target!.Position, character!.Transform.Position);

    private IEnumerator Leg(Vector3 direction) => MoveToDirectionAndRotate(direction, moveDuration * Jitter, MovementSpeed, RotationSpeed);
}
