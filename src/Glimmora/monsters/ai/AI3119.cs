using System.Collections;

namespace AI.Monsters;

/// <summary>
/// The white rock golem: the red golem's series of shots and series of walks, each walk tested over only half a
/// unit however long it goes.
/// </summary>
public class AI3119 : AIBase
{
    public const float LegProbe = 0.5f;

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMove;
    public float cooldownAfterLoop;
    public float attackChance = 0.5f;
    public float moveChance = 0.5f;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return null;
            yield return AttackRoutine();
            yield return MoveRoutine();
            yield return WaitWithJitter(cooldownAfterLoop);
        }
    }

    public IEnumerator AttackRoutine() => ShotSeries(attackChance, cooldownAfterAttack);

    public IEnumerator MoveRoutine() => LegSeries(LegProbe, moveDuration, cooldownAfterMove, moveChance);
}
