using System.Collections;
using System.Numerics;
using Audio;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The cobra: slithers along the path to the hero frame by frame and, once close enough, stops, rears up and
/// lunges along its facing; the lunge hurts only by touching.
/// </summary>
public class AI3101 : PathChaserAI
{
    public const float LungeDuration = 0.2f;

    public float waitDuration;
    public float waitOnJump;
    public float waitAfterJump;
    public float jumpSpeed;
    public float distanceToJump;
    public float updateStep = 0.1f;
    public Transform? target;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        StartRoutine(UpdateMoveDirectionRoutine(target, updateStep));
        yield return WaitWithJitter(waitDuration);
        while (true)
            yield return MoveSeveralTimesRoutine();
    }

    /// <summary>The chase, ending in one lunge once the hero is within reach; frozen, it only waits for the thaw.</summary>
    public IEnumerator MoveSeveralTimesRoutine()
    {
        var body = character!;
        RunOn();
        while (Vector3.Distance(target!.Position, body.Transform.Position) > distanceToJump)
        {
            while (body.IsFreezed)
                yield return null;
            body.LookAtDirection(moveDirection, RotationSpeed);
            body.MoveToDirection(moveDirection, MovementSpeed);
            yield return null;
        }
        RunOff();
        yield return JumpRoutine(target.Position);
        yield return null;
    }

    /// <summary>Faces the point, holds, rears up to its strike moment and rushes along its facing: always the same length unless blocked.</summary>
    public IEnumerator JumpRoutine(Vector3 point)
    {
        yield return TurnTo(point);
        yield return WaitWithJitter(waitOnJump);
        yield return character!.Skin?.AttackMeleeRoutine(null, 1f);
        Sound(AudioClipType.MonsterSnakeAttack);
        yield return Lunge(LungeDuration, jumpSpeed);
        yield return WaitWithJitter(waitAfterJump);
    }
}
