using System.Collections;
using System.Numerics;

namespace AI.Monsters;

/// <summary>The purple plant with green vines: stands where it grew, turning to the hero and shooting.</summary>
public class AI3003 : AIBase
{
    public float waitDuration;
    public float cooldownAfterAttack;

    public override IEnumerator AILoop()
    {
        var target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var point = target.Position;
            var distance = Vector3.Distance(point, character!.Transform.Position);
            yield return TurnTo(point);
            RangedAttackWith(distance);
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }
}
