using System.Collections;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The red spider: scuttles four short legs, one of which may head straight at the hero, then rears and spits
/// at the distance it measured before it set off.
/// </summary>
public class AI3043 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterMoving;
    public float cooldownAfterAttack = 0.5f;
    public Transform? target;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var distance = DistanceTo(target);
            RunOn();
            yield return MoveSeveralTimesRoutine();
            RunOff();
            yield return WaitWithJitter(cooldownAfterMoving);
            character!.Skin?.AttackMelee(null, 1f);
            AttackWith(distance);
            yield return WaitWithJitter(cooldownAfterAttack);
            yield return null;
        }
    }

    public IEnumerator MoveSeveralTimesRoutine() => ApproachLegs(target!, moveDuration, runEachLeg: false);
}
