using System.Collections;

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
            yield return ShotSeries(attackChance, cooldownAfterAttack);
            yield return LegSeries(calculateRandomDirectionRange, moveDuration, cooldownAfterMove, moveChance);
            yield return WaitWithJitter(cooldownAfterLoop);
            yield return null;
        }
    }
}
