using System.Collections;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The haunted spider: wanders in runs of four legs, turning as it goes, one of which may head straight at the
/// hero by a chance that grows during the run; it has no attack and hurts by touching.
/// </summary>
public class AI3104 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterMoving;
    public Transform? target;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MoveSeveralTimesRoutine();
            yield return WaitWithJitter(cooldownAfterMoving);
        }
    }

    public IEnumerator MoveSeveralTimesRoutine() => ApproachLegs(target!, moveDuration, runEachLeg: true);
}
