using System.Collections;

namespace AI.Bosses;

/// <summary>
/// The giant fire spirit: it stays where it is and, by pattern strings of three shots, turns to the hero and fires
/// one of its three attacks, always the same pause after each; a string's shots share the distance taken before it.
/// </summary>
public class AI5040 : TargetingBoss
{
    public float waitDuration;
    public float waitAfterAttack;

    public readonly string[] mas = ["123", "321", "121", "323"];

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        CaptureTarget();
        while (true)
        {
            var distance = DistanceToTarget();
            foreach (var letter in PatternStrings.Pick(mas))
            {
                yield return PatternStrings.AttackOf(letter) switch
                {
                    1 => Attack1Routine(distance),
                    2 => Attack2Routine(distance),
                    3 => Attack3Routine(distance),
                    _ => BossActions.IdleFrame(),
                };
                yield return Wait(waitAfterAttack);
            }
        }
    }

    public IEnumerator Attack1Routine(float distance) => TurnAndShot.Run(this, target, distance, 1);

    public IEnumerator Attack2Routine(float distance) => TurnAndShot.Run(this, target, distance, 2);

    public IEnumerator Attack3Routine(float distance) => TurnAndShot.Run(this, target, distance, 3);
}
