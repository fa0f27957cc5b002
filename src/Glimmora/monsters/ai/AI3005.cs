/*
 * Runs an endless cycle after a jittered first wait: turn and shoot, rest, walk up to runCount
 * legs in random open directions, rest again.
 */
using System.Collections;
using System.Numerics;

namespace AI.Monsters;

/// <summary>The white living bomb: shoots at once when it has turned to the hero, then runs a few short legs.</summary>
public class AI3005 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public int runCount = 2;
    public float cooldownAfterAttack;
    public float cooldownAfterMovement;
    public float cooldownAfterLoop;

    public override IEnumerator AILoop()
    {
        var target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var point = target.Position;
            // Position and distance are taken before the turn, so the shot uses the distance from
            // then even if the target moves meanwhile.
            var distance = Vector3.Distance(character!.Transform.Position, point);
            yield return TurnTo(point);
            AttackWith(distance);
            yield return WaitWithJitter(cooldownAfterAttack);
            for (var leg = 0; leg < runCount; leg++)
            {
                // A failed draw uses up its leg and skips the pause: with runCount 2 and one
                // failure, a single leg is walked.
                if (!CalculateRandomDirection(1f, out var direction))
                    continue;
                yield return WalkLeg(direction, moveDuration);
                yield return WaitWithJitter(cooldownAfterMovement);
            }
            yield return WaitWithJitter(cooldownAfterLoop);
        }
    }
}
