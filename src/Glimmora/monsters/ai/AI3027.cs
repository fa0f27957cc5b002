using System.Collections;
using System.Numerics;
using Audio;
using Glimmora.Platform.Loop;

namespace AI.Monsters;

/// <summary>
/// The broadsword: steps along the path's dominant axis while the hero is out of reach, and once the hero is
/// within <see cref="attackRange"/> holds, strikes and lunges at it; the lunge hurts only by touching.
/// </summary>
public class AI3027 : AxisChaserAI
{
    public float attackRange = 2.5f;

    /// <summary>The attack animation to play before the lunge, up to its attack moment.</summary>
    public virtual IEnumerator? Attack => character!.Skin?.AttackMeleeRoutine(null, 1f);

    public virtual AudioClipType AttackAudio => AudioClipType.MonsterSwordSkeletonAttack;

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
            var pass = Time.FrameCount;
            RunOn();
            if (Vector3.Distance(body.Transform.Position, target!.Position) < attackRange)
            {
                RunOff();
                yield return TurnTo(target.Position);
                yield return WaitWithJitter(waitBeforeAttack);
                yield return Attack;
                Sound(AttackAudio);
                yield return Lunge();
                yield return WaitWithJitter(cdAfterAttack);
                RunOn();
            }
            else
            {
                var step = AxisDirection();
                yield return TurnToDirection(step);
                yield return MoveAlong(step, movementDurationTick * Jitter);
            }
            // A step already facing its way and blocked at once takes no time: give the frame up rather than spin.
            if (Time.FrameCount == pass)
                yield return null;
        }
    }
}
