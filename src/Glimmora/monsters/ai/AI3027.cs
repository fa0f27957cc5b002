using System.Collections;
using System.Numerics;
using Audio;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The broadsword: steps along the path's dominant axis while the hero is out of reach, and once the hero is
/// within <see cref="attackRange"/> holds, strikes and lunges at it; the lunge hurts only by touching.
/// </summary>
public class AI3027 : PathChaserAI
{
    public float waitDuration = 0.5f;
    public float updateStep = 0.1f;
    public float movementDurationTick = 0.2f;
    public float attackRange = 2.5f;
    public float waitBeforeAttack = 0.65f;
    public float cdAfterAttack = 1f;
    public float jumpSpeed = 10f;
    public float jumpDuration = 0.25f;
    public Transform? target;

    /// <summary>The attack animation to play before the lunge, up to its attack moment.</summary>
    public virtual IEnumerator? Attack => character!.Skin?.AttackMeleeRoutine(null, 1f);

    public virtual AudioClipType AttackAudio => AudioClipType.MonsterSwordSkeletonAttack;

    public override void Init()
    {
        base.Init();
        target = Target?.Transform;
    }

    public override IEnumerator AILoop()
    {
        var body = character!;
        StartRoutine(UpdateMoveDirectionRoutine(target!, updateStep));
        yield return WaitWithJitter(waitDuration);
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
                yield return AI3014.Lunge(this, jumpDuration, jumpSpeed);
                yield return WaitWithJitter(cdAfterAttack);
                RunOn();
            }
            else
            {
                var step = AxisDirection();
                yield return TurnToDirection(step);
                yield return MoveAlong(step, movementDurationTick * Jitter);
            }
            if (Time.FrameCount == pass)
                yield return null;
        }
    }
}
