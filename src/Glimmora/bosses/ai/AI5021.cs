using System.Collections;

namespace AI.Bosses;

/// <summary>
/// The dark angel: a fixed script of 83 steps that alternates four fan and burst attacks with a move toward the
/// hero; every step turns to the hero first and sets the boss's bullet count before it asks its weapon for any of
/// its eight attack types.
/// </summary>
public class AI5021 : TargetingBoss
{
    public float waitDuration;
    public float waitAfterAttack;
    public float jumpMoveSpeed;
    public float jumpDuration;
    public float moveDuration;
    public float waitBetweenFanAttack;

    /// <summary>The script: an attack step 1 to 4 at every even position, the move (5) at every odd one.</summary>
    public readonly int[] mas =
    [
        1, 5, 2, 5, 1, 5, 3, 5, 1, 5, 2, 5, 3, 5, 1, 5, 3, 5, 2, 5, 4, 5, 1, 5, 4, 5, 2, 5, 1, 5, 2, 5, 3, 5, 4, 5, 3, 5, 4, 5, 2,
        5, 4, 5, 1, 5, 4, 5, 3, 5, 1, 5, 3, 5, 4, 5, 3, 5, 1, 5, 3, 5, 4, 5, 2, 5, 3, 5, 4, 5, 1, 5, 2, 5, 1, 5, 2, 5, 3, 5, 4, 5, 1,
    ];

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        if (mas.Length == 0)
            yield break;
        for (var position = 0; ; position = (position + 1) % mas.Length)
        {
            var distance = DistanceToTarget();
            if (Step(mas[position], distance) is not { } step)
            {
                yield return null;
                continue;
            }
            yield return step;
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>Thirty volleys of attack type 3, at the animation's moment.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        yield return TurnToTarget();
        SetVolleys(30);
        BossActions.RangedAttack(character!, () => Fire(distance, 3), 1f);
        yield return null;
    }

    /// <summary>Four volleys each of attack types 1 and 2, at the animation's moment.</summary>
    public IEnumerator Attack2Routine(float distance)
    {
        yield return TurnToTarget();
        SetVolleys(4);
        BossActions.RangedAttack(character!, () =>
        {
            Fire(distance, 1);
            Fire(distance, 2);
        }, 1f);
        yield return null;
    }

    /// <summary>Two fans: attack type 4 at the animation's moment, type 5 a pause after the animation began.</summary>
    public IEnumerator Attack3Routine(float distance)
    {
        yield return TurnToTarget();
        SetVolleys(1);
        BossActions.RangedAttack(character!, () => Fire(distance, 4), 1f);
        yield return WaitWithJitter(waitBetweenFanAttack);
        Fire(distance, 5);
        yield return null;
    }

    /// <summary>Attack types 7 and 6 at once, then a dash toward where the hero stood.</summary>
    public IEnumerator Attack4Routine(float distance)
    {
        var direction = TargetPosition - character!.Transform.Position;
        yield return TurnToTarget();
        SetVolleys(1);
        Fire(distance, 7);
        Fire(distance, 6);
        yield return MoveToDirection(direction, jumpDuration, jumpMoveSpeed);
        yield return null;
    }

    /// <summary>Attack type 8 at once, then a run toward where the hero stood.</summary>
    public IEnumerator MoveRoutine(float distance)
    {
        var direction = TargetPosition - character!.Transform.Position;
        yield return TurnToTarget();
        SetVolleys(1);
        Fire(distance, 8);
        RunOn();
        yield return MoveAlong(direction, moveDuration);
        RunOff();
        yield return null;
    }

    private IEnumerator? Step(int step, float distance) => step switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        3 => Attack3Routine(distance),
        4 => Attack4Routine(distance),
        5 => MoveRoutine(distance),
        _ => null,
    };
}
