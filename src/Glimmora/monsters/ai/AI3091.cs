/*
 * Runs an endless cycle of wandering, a burst of shots and a pause, after one opening wait. AILoop
 * yields each step's routine in turn, so a step begins once the one before has finished. The burst
 * routine is built on first use, kept in a field and started again for each later attack.
 */
using System.Collections;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace AI.Monsters;

/// <summary>The peashooter: wanders a run of random legs, then fires a burst of three or four aimed peas.</summary>
public class AI3091 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMoving;
    public float cooldownOnChangeDirection;
    public int minDirectionChanges;
    public int maxDirectionChanges;
    public Transform? target;

    private ReusableRoutine<ValueTuple>? bursts;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MoveSeveralTimesRoutine();
            yield return AttackRoutine();
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return EndOfPass();
        }
    }

    public override IEnumerable<string> Problems() => AboveZero(nameof(cooldownAfterMoving), cooldownAfterMoving);

    public IEnumerator MoveSeveralTimesRoutine() =>
        WalkLegs(DrawBetween(minDirectionChanges, maxDirectionChanges), moveDuration, cooldownOnChangeDirection);

    /// <summary>Three or four shots, each aimed afresh at the distance measured before its turn.</summary>
    public IEnumerator AttackRoutine() => (bursts ??= new(BurstPasses)).Start(default);

    private IEnumerator BurstPasses(ReusableRoutine<ValueTuple>.Run run)
    {
        while (true)
        {
            // Drawn inside the outer loop, so each burst gets its own count: a draw of 2 gives 3
            // shots.
            var shots = DrawBetween(2, 3) + 1;
            for (var shot = 0; shot < shots; shot++)
            {
                var hero = Target!.Transform;
                var distance = DistanceTo(hero);
                yield return TurnTo(hero.Position);
                RangedAttackWith(distance);
                // Follows the last shot too, so this pause and cooldownAfterMoving run back to
                // back before the next walk.
                yield return WaitWithJitter(cooldownAfterAttack);
            }
            // Marks the burst's end without leaving the loop, which the next start continues.
            yield return ReusableRoutine.End;
        }
    }
}
