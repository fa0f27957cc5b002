using System.Collections;
using System.Numerics;
using Glimmora.Platform.Random;

namespace AI.Monsters;

/// <summary>
/// The red rock golem: a series of volleys at the hero (one, then another while a chance draw holds), then a
/// series of walks in random open directions, and again.
/// </summary>
public class AI3006 : AIBase
{
    public float waitDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMove;
    public float cooldownAfterLoop;
    public float moveDuration;
    public float moveChance = 0.5f;
    public float attackChance = 0.5f;
    public float calculateRandomDirectionRange = 4f;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        yield return null;
        while (true)
        {
            var target = Target!.Transform;
            do
            {
                var point = target.Position;
                var distance = Vector3.Distance(character!.Transform.Position, point);
                yield return TurnTo(point);
                RangedAttackWith(distance);
                yield return WaitWithJitter(cooldownAfterAttack);
            }
            while (GlobalRandom.Value < attackChance);
            do
            {
                if (CalculateRandomDirection(calculateRandomDirectionRange, out var direction))
                {
                    yield return TurnToDirection(direction);
                    RunOn();
                    yield return MoveAlong(direction, moveDuration * Jitter);
                    RunOff();
                    yield return WaitWithJitter(cooldownAfterMove);
                }
                yield return null;
            }
            while (GlobalRandom.Value < moveChance);
            yield return WaitWithJitter(cooldownAfterLoop);
            yield return null;
        }
    }
}
