using System.Collections;
using System.Numerics;
using AI.Monsters;
using DefaultNamespace;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;

namespace AI.Bosses;

/// <summary>
/// The giant green tree stump: by a table holding each of its attacks twice, shuffled once when it is spawned and
/// then read round after round, it fires a shot bouncing twice off the walls, three shots each followed by a spell of
/// tracking the hero, or three leaps at the hero, each landing with a blast around it and followed by a shot. Every
/// attack is announced by its melee animation.
/// </summary>
public class AI5046 : TargetingBoss, ILeaper
{
    private const int Volleys = 3;

    public float waitDuration;
    public float jumpHeight;
    public float jumpDuration;
    public float waitAfterAttack;
    public float waitAfterSecondWeapon = 3.5f;
    public float landingRadius = 1.5f;

    public Vector3 sPosition;
    public Vector3 ePosition;
    public int[] shuffleBox = [0, 0, 1, 1, 2, 2];
    public IndexesUtility.IndexLoop? indexLoop;
    public Func<IEnumerator>[] attacks = [];

    // The length of the leaps under way.
    private float leapDistance;

    public override void Init()
    {
        base.Init();
        indexLoop = ShuffledIndexLoop.Init(shuffleBox);
        CaptureTarget();
        attacks = [Attack1Routine, Attack2Routine, Attack3Routine];
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var attack = ShuffledIndexLoop.Next(shuffleBox, indexLoop!);
            yield return attack >= 0 && attack < attacks.Length ? attacks[attack]() : BossActions.IdleFrame();
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>One shot that bounces twice off the walls.</summary>
    public IEnumerator Attack1Routine()
    {
        var distance = DistanceToTarget();
        SetRicochets(2);
        yield return TurnToTarget();
        yield return MeleeShot(distance, 1);
        yield return null;
    }

    /// <summary>Three shots, each followed by <see cref="waitAfterSecondWeapon"/> of tracking the hero, counted even while frozen.</summary>
    public IEnumerator Attack2Routine()
    {
        var body = character!;
        yield return TurnToTarget();
        for (var shot = 0; shot < Volleys; shot++)
        {
            SetRicochets(0);
            yield return MeleeShot(DistanceToTarget(), 2);
            for (var left = waitAfterSecondWeapon; left > 0f; left -= Time.DeltaTime)
            {
                body.LookAtPoint(TargetPosition, RotationSpeed);
                yield return null;
            }
        }
        yield return null;
    }

    /// <summary>
    /// Three leaps of the length taken before the first, each toward where the hero is, landing with a blast and
    /// followed by a shot and half the pause after an attack. A leap whose end is off the surface waits for one that
    /// is on it (see <see cref="ArcJump.AwaitLandingPoint"/>).
    /// </summary>
    public IEnumerator Attack3Routine()
    {
        var distance = leapDistance = DistanceToTarget();
        for (var leap = 0; leap < Volleys; leap++)
        {
            yield return ArcJump.AwaitLandingPoint(this);
            yield return TurnTo(ePosition);
            yield return Jump();
            yield return TurnToTarget();
            SetRicochets(0);
            yield return MeleeShot(distance, 3);
            yield return Wait(waitAfterAttack * 0.5f);
        }
        yield return null;
    }

    /// <summary>The one-second arc from <see cref="sPosition"/> to <see cref="ePosition"/>, its landing hurting every enemy within <see cref="landingRadius"/>.</summary>
    public IEnumerator Jump()
    {
        var body = character!;
        body.Skin?.Jump();
        return ArcJump.Hop(body, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius);
    }

    /// <summary>Puts <see cref="ePosition"/> the given distance toward the hero, on the surface for the stump's areas; false (and the start) when there is none there.</summary>
    public bool CalculatePlayerEndPoint(float distance) => ArcJump.TryLandingPointAt(sPosition, LeapEnd(distance), AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    bool ILeaper.CalculateEndPoint() => CalculatePlayerEndPoint(leapDistance);

    // The stump's own place is a floor point no farther from the leap's end than the leap is long.
    public void SettleForNearestFloor() => ePosition = ArcJump.NearestFloor(sPosition, LeapEnd(leapDistance), leapDistance, AreaMask);

    private Vector3 LeapEnd(float distance)
    {
        var from = character!.Transform.Position;
        return from + VectorMath.Normalize(TargetPosition - from) * distance;
    }

    // The melee animation up to its attack moment, then the shot.
    private IEnumerator MeleeShot(float distance, int attackType)
    {
        yield return BossActions.MeleeAttackRoutine(character!, null, 1f);
        Fire(distance, attackType);
    }
}
