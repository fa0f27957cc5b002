using System.Collections;
using Audio;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace AI.Monsters;

/// <summary>
/// The green winged bat: backs slowly away while facing the hero, takes aim, holds still, then dashes along that
/// aim; it hurts by touching.
/// </summary>
public class AI3001 : AIBase
{
    public float waitDuration = 0.6f;
    public float lookAndBackDuration = 0.7f;
    public float lookAndBackSpeed = 0.5f;
    public float freezeDurationOrMoveForward = 1f;
    public float attackDuration = 0.5f;
    public float attackMovingSpeed = 16f;
    public Transform? target;

    private ReusableRoutine<(float Duration, float Along)>? looks;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return LookAndBackRoutine(lookAndBackDuration * Jitter);
            var aim = target.Position - character!.Transform.Position;
            yield return WaitWithJitter(freezeDurationOrMoveForward);
            Sound(AudioClipType.MonsterWingedBatAttack);
            yield return MoveToDirection(aim, attackDuration, attackMovingSpeed);
        }
    }

    public virtual IEnumerator LookAndBackRoutine(float duration) => LookAndMove(duration, -1f);

    public IEnumerator LookAndForwardRoutine(float duration) => LookAndMove(duration, 1f);

    // Each unfrozen frame: turn a step toward the target and move a step along the facing (or against it).
    private IEnumerator LookAndMove(float duration, float along) => (looks ??= new(LookAndMovePasses)).Start((duration, along));

    private IEnumerator LookAndMovePasses(ReusableRoutine<(float Duration, float Along)>.Run run)
    {
        while (true)
        {
            var body = character!;
            var (duration, along) = run.Args;
            while (duration > 0f)
            {
                if (!body.IsFreezed)
                {
                    duration -= Time.DeltaTime;
                    body.LookAtPoint(target!.Position, RotationSpeed);
                    body.MoveToDirection(body.Transform.Forward * along, lookAndBackSpeed);
                }
                yield return null;
            }
            yield return ReusableRoutine.End;
        }
    }
}
