using System.Collections;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>The electric spirit: wanders two to six random legs, then fires two to four aimed sparks.</summary>
public class AI3095 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownOnChangeDirection;
    public float waitBeforeAttack;
    public float waitAfterAttack;
    public Transform? target;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MoveSeveralTimesRoutine();
            yield return AttacksRoutine();
        }
    }

    public IEnumerator MoveSeveralTimesRoutine() => WalkLegs(1 + DrawBetween(1, 5), moveDuration, cooldownOnChangeDirection);

    /// <summary>Each spark at the distance measured before its hold, aimed at the hero as it stands at the attack moment.</summary>
    public IEnumerator AttacksRoutine()
    {
        var shots = DrawBetween(1, 3) + 1;
        for (var shot = 0; shot < shots; shot++)
        {
            var distance = DistanceTo(target!);
            yield return WaitWithJitter(waitBeforeAttack);
            yield return TurnTo(target!.Position);
            RangedAttackWith(distance);
            yield return WaitWithJitter(waitAfterAttack);
            yield return null;
        }
    }
}
