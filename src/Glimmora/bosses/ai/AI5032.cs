using System.Collections;

namespace AI.Bosses;

/// <summary>The giant tornado mage: it stays where it is and, forever, turns to the hero, holds, fires, and rests, every pause uneven.</summary>
public class AI5032 : TargetingBoss
{
    public float waitDuration;
    public float waitBeforeAttack;
    public float waitAfterAttack;

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return AttackRoutine(DistanceToTarget());
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    public IEnumerator AttackRoutine(float distance) => TurnAndShot.Run(this, target, distance, 1, waitBeforeAttack);
}
