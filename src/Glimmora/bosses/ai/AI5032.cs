using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Objects;

namespace AI.Bosses;

/// <summary>The giant tornado mage: it stays where it is and, forever, turns to the hero, holds, fires, and rests, every pause uneven.</summary>
public class AI5032 : AIBase
{
    public float waitDuration;
    public float waitBeforeAttack;
    public float waitAfterAttack;

    public Transform? target;

    public override IEnumerator AILoop()
    {
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return AttackRoutine(BossActions.DistanceTo(character!, target));
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    public IEnumerator AttackRoutine(float distance) => TurnAndShot.Run(this, target, distance, 1, waitBeforeAttack);
}
