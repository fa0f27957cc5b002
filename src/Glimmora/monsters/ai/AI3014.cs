using System.Collections;
using Audio;

namespace AI.Monsters;

/// <summary>
/// The wolf dog: a short step along the path's dominant axis, then a hold and a lunge along its facing, after
/// every step, near or far; the lunge hurts only by touching.
/// </summary>
public class AI3014 : AxisChaserAI
{
    /// <summary>The melee attack animation, up to its attack moment.</summary>
    public IEnumerator? Attack => character!.Skin?.AttackMeleeRoutine(null, 1f);

    public override IEnumerator AILoop()
    {
        var body = character!;
        yield return Begin();
        while (true)
        {
            if (body.IsFreezed)
            {
                yield return null;
                continue;
            }
            RunOn();
            var step = AxisDirection();
            yield return TurnToDirection(step);
            yield return MoveAlong(step, movementDurationTick * Jitter);
            RunOff();
            yield return TurnToDirection(step);
            yield return WaitWithJitter(waitBeforeAttack);
            yield return Attack;
            Sound(AudioClipType.MonsterWolfAttack);
            yield return Lunge();
            yield return WaitWithJitter(cdAfterAttack);
        }
    }
}
