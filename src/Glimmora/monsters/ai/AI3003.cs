using System.Collections;
using System.Numerics;
using Glimmora.Platform.Loop;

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
            var pass = Time.FrameCount;
            var point = target.Position;
            var distance = Vector3.Distance(point, character!.Transform.Position);
            yield return TurnTo(point);
            RangedAttackWith(distance);
            yield return WaitWithJitter(cooldownAfterAttack);
            if (Time.FrameCount == pass)
                yield return null;
        }
    }
}
