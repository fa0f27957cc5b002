using System.Collections;
using Audio;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The wolf dog: a short step along the path's dominant axis, then a hold and a lunge along its facing, after
/// every step, near or far; the lunge hurts only by touching.
/// </summary>
public class AI3014 : PathChaserAI
{
    public float waitDuration = 0.5f;
    public float updateStep = 0.1f;
    public float movementDurationTick = 0.2f;
    public float waitBeforeAttack = 0.65f;
    public float cdAfterAttack = 1f;
    public float jumpSpeed = 10f;
    public float jumpDuration = 0.25f;
    public Transform? target;

    /// <summary>The melee attack animation, up to its attack moment.</summary>
    public IEnumerator? Attack => character!.Skin?.AttackMeleeRoutine(null, 1f);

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
            var step = AxisDirection();
            yield return TurnToDirection(step);
            yield return MoveAlong(step, movementDurationTick * Jitter);
            RunOff();
            yield return TurnToDirection(step);
            yield return WaitWithJitter(waitBeforeAttack);
            yield return Attack;
            Sound(AudioClipType.MonsterWolfAttack);
            yield return Lunge(this, jumpDuration, jumpSpeed);
            yield return WaitWithJitter(cdAfterAttack);
            if (Time.FrameCount == pass)
                yield return null;
        }
    }

    /// <summary>The rush along the facing at the end of the turn: no jitter, so always the same length unless blocked.</summary>
    internal static IEnumerator Lunge(CharacterControllerBase chaser, float duration, float speed) =>
        chaser.MoveToDirection(chaser.character!.Transform.Forward, duration, speed);
}
