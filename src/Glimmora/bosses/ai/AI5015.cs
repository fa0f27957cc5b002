using System.Collections;
using System.Numerics;
using DefaultNamespace;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant red rock golem: in the fixed order of its shuffled index loop it marches at the hero firing as it
/// goes, or throws volleys of boulders that burst where they land, each end point throwing a volley of its own.
/// </summary>
public class AI5015 : TargetingBoss
{
    private const int MovingShot = 1;
    private const int FirstVolley = 2;
    private const int SecondVolley = 3;
    private const int SplitVolley = 4;

    public float waitDuration;
    public float moveDuration;
    public float waitAfterAttack;
    public float bulletShotStepDuration = 0.2f;
    public int bulletCountInMovement = 1;
    public int bulletCountInAttack1 = 2;
    public int bulletCountInAttack2 = 3;
    public int bulletCountDivision = 1;
    public IndexesUtility.IndexLoop? indexLoop;
    public int[] shuffleBox = [0, 0, 1, 1, 2, 2];
    public Func<IEnumerator>[] attacks = [];

    public override void Init()
    {
        base.Init();
        indexLoop = ShuffledIndexLoop.Init(shuffleBox);
        CaptureTarget();
        attacks = [MoveRoutine, Attack1Routine, Attack2Routine];
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return attacks[ShuffledIndexLoop.Next(shuffleBox, indexLoop!)]();
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>A straight march at where the hero stood, firing every shot step from the distance it had then; a wall ends it.</summary>
    public IEnumerator MoveRoutine()
    {
        var direction = TargetPosition - character!.Transform.Position;
        yield return TurnToDirection(direction);
        BossActions.RangedAttack(character, null, character.attributes.baseAttackSpeed.Value);
        var shooting = StartRoutine(AttacksInMovementRoutine());
        yield return MoveAlong(direction, moveDuration);
        StopRoutine(shooting);
    }

    /// <summary>The shots of a march, one shot step apart from its start, all at the distance measured as it began.</summary>
    public IEnumerator AttacksInMovementRoutine()
    {
        var distance = DistanceToTarget();
        while (true)
        {
            yield return Wait(bulletShotStepDuration);
            BossActions.AttackKeepingVolleys(character!, bulletCountInMovement, new AttackData(distance, target, MovingShot));
        }
    }

    public IEnumerator Attack1Routine() => SplittingVolley(FirstVolley, bulletCountInAttack1);

    public IEnumerator Attack2Routine() => SplittingVolley(SecondVolley, bulletCountInAttack2);

    // Turn to the hero and throw at the animation's moment; every bullet that ends its flight throws a volley from
    // there, at the same distance, that does not split again.
    private IEnumerator SplittingVolley(int attackType, int volleys)
    {
        var distance = DistanceToTarget();
        yield return TurnToTarget();
        var body = character!;
        var split = (Action<Vector3>)(end => BossActions.AttackKeepingVolleys(body, bulletCountDivision, new AttackData(distance, target, SplitVolley, end)));
        yield return BossActions.RangedAttackRoutine(body, () =>
            BossActions.AttackKeepingVolleys(body, volleys, new AttackData(distance, target, attackType) { EndCallback = split }),
            body.attributes.baseAttackSpeed.Value);
    }
}
