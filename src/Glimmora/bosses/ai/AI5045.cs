using System.Collections;
using System.Numerics;
using AI.Monsters;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant red worm: in a fixed cycle it fires a shot whose every bullet leaves burning ground and a second volley
/// where it ends, burrows with a shot from where it went under, and comes up on a random empty cell with another;
/// one distance, taken before the first shot, serves the whole cycle.
/// </summary>
public class AI5045 : AI3028
{
    public float fireFieldDiameter = 2.5f;
    public float fireFieldDuration = 5f;
    public float fireFieldTickStep = 0.1f;

    public override IEnumerator AILoop()
    {
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        var body = character!;
        while (true)
        {
            yield return Wait(waitAfterSpawn);
            var aim = target?.Position ?? body.Transform.Position;
            yield return TurnTo(aim);
            var distance = Vector3.Distance(body.Transform.Position, aim);
            yield return SplittingShot(distance);
            yield return Wait(waitAfterAttack);
            yield return Hide();
            body.Attack(new AttackData(distance, target, 1));
            yield return Wait(hideDuration);
            yield return Show();
            body.Attack(new AttackData(distance, target, 1));
            yield return Wait(waitAfterAttack);
        }
    }

    // Waited on until the animation's moment; every bullet burns where it ends, then fires a volley of type 3 from there.
    private IEnumerator SplittingShot(float distance)
    {
        var body = character!;
        var shot = new AttackData(distance, target, 2) { EndCallback = end => Split(end, distance) };
        return BossActions.RangedAttackRoutine(body, () => body.Attack(shot), body.attributes.baseAttackSpeed.Value);
    }

    private void Split(Vector3 end, float distance)
    {
        var body = character!;
        BurningGround.Spawn(body, end, fireFieldDiameter, fireFieldTickStep, fireFieldDuration);
        body.Attack(new AttackData(distance, target, 3, end));
    }
}
