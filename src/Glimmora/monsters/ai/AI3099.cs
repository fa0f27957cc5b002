using System.Collections;

namespace AI.Monsters;

/// <summary>
/// The fireball ground turret: never moves or turns; fires its first volley and then its second at the hero,
/// both at the distance measured before the first, with a pause after each.
/// </summary>
public class AI3099 : AIBase
{
    public float waitDuration;
    public float waitAfterAttack;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
            yield return AttackRoutine();
    }

    public IEnumerator AttackRoutine()
    {
        var distance = DistanceTo(Target!.Transform);
        AttackWith(distance, 1);
        yield return WaitWithJitter(waitAfterAttack);
        AttackWith(distance, 2);
        yield return WaitWithJitter(waitAfterAttack);
        yield return null;
    }
}
