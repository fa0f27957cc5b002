using System.Collections;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;

namespace AI.Monsters;

/// <summary>
/// The fire spirit: wanders a run of random legs closed by a wind-up, then fires once, or twice when its draw
/// lands above its double-attack threshold.
/// </summary>
public class AI3094 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMoving;
    public float cooldownOnChangeDirection;
    public int minDirectionChanges;
    public int maxDirectionChanges;
    public float dobleAttackChance = 0.5f;
    public Transform? target;

    // Both shots of a cycle read it at their attack moments, so a late first shot uses the second measure.
    private float distance;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            distance = DistanceTo(target);
            yield return MoveSeveralTimesRoutine();
            var draw = GlobalRandom.Value;
            yield return TurnTo(target.Position);
            yield return Shot();
            if (draw > dobleAttackChance)
            {
                distance = DistanceTo(target);
                yield return Shot();
            }
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return EndOfPass();
        }
    }

    public override IEnumerable<string> Problems() => AboveZero(nameof(cooldownAfterMoving), cooldownAfterMoving);

    /// <summary>The run of legs, then the melee wind-up, not waited for.</summary>
    public IEnumerator MoveSeveralTimesRoutine()
    {
        yield return WalkLegs(DrawBetween(minDirectionChanges, maxDirectionChanges), moveDuration, cooldownOnChangeDirection);
        character!.Skin?.AttackMelee(null, 1f);
    }

    private IEnumerator Shot()
    {
        character!.Skin?.AttackRange(() => AttackWith(distance), 1f);
        yield return WaitWithJitter(cooldownAfterAttack);
    }
}
