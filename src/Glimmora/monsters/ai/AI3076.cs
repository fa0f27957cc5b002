using System.Collections;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The brown rock golem: charges straight at where the hero stands, shooting every few tenths of a second while
/// it charges, at the distance it measured when the charge began.
/// </summary>
public class AI3076 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float waitAfterAttack;
    public float bulletShotStepDuration = 0.2f;
    public int bulletCountInMovement = 1;
    public Transform? target;

    public override void Init()
    {
        base.Init();
        target = Target?.Transform;
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MoveRoutine();
            yield return WaitWithJitter(waitAfterAttack);
            yield return EndOfPass();
        }
    }

    public override IEnumerable<string> Problems() => AboveZero(nameof(waitAfterAttack), waitAfterAttack);

    /// <summary>The charge; its shots stop when it ends, whether its time is up or it is blocked.</summary>
    public IEnumerator MoveRoutine()
    {
        var body = character!;
        var direction = target!.Position - body.Transform.Position;
        yield return TurnToDirection(direction);
        body.Skin?.AttackRange(static () => { }, body.attributes.baseAttackSpeed.Value);
        var shooting = StartRoutine(AttacksInMovementRoutine());
        yield return MoveAlong(direction, moveDuration);
        StopRoutine(shooting);
    }

    public IEnumerator AttacksInMovementRoutine()
    {
        var distance = DistanceTo(target!);
        while (true)
        {
            yield return bulletShotStepDuration > 0f ? Wait(bulletShotStepDuration) : null;
            character!.attributes.bulletsPerShot.Value = bulletCountInMovement;
            AttackWith(distance);
        }
    }
}
