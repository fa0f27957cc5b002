using System.Collections;

namespace AI.Monsters;

/// <summary>The spitfire: wanders a run of random legs, pauses, then takes a careful aim and spits once.</summary>
public class AI3090 : AIBase
{
    public const float AimHold = 0.5f;

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMoving;
    public float cooldownOnChangeDirection;
    public int minDirectionChanges;
    public int maxDirectionChanges;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MoveSeveralTimesRoutine();
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return AttackRoutine();
        }
    }

    public IEnumerator MoveSeveralTimesRoutine() =>
        WalkLegs(DrawBetween(minDirectionChanges, maxDirectionChanges), moveDuration, cooldownOnChangeDirection);

    /// <summary>One shot at the hero as it is now, at the attack speed; its pause afterwards has no jitter.</summary>
    public IEnumerator AttackRoutine()
    {
        var target = Target!.Transform;
        var distance = DistanceTo(target);
        yield return TurnTo(target.Position);
        yield return WaitWithJitter(AimHold);
        RangedAttackWith(distance, character!.attributes.baseAttackSpeed.Value);
        yield return Wait(cooldownAfterAttack);
    }
}
