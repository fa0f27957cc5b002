using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Mathematics;

namespace AI.Bosses;

/// <summary>
/// The giant gray wolf: opens with a leap onto the hero, then walks its two patterns, a leap ("1") and a short
/// random run followed by three charges ("2"); it hurts only by its landing blast and by touch.
/// </summary>
public class AI5028 : TargetingBoss, ILeaper
{
    private const int ChargesAfterRun = 3;

    public float waitDuration;
    public float jumpHeight;
    public float jumpDuration;
    public float landingRadius = 1.5f;
    public float attackSpeed = 15f;
    public float beforeAttackMoveSpeed = 2.85f;
    public float moveAttackDuration = 0.7f;
    public float waitAfterAttack = 1f;
    public readonly string[] mas = ["12", "21"];
    public Vector3 sPosition;
    public Vector3 ePosition;

    // The length of the leap under way.
    private float leapDistance;

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        yield return Attack1Routine(DistanceToTarget());
        while (true)
        {
            foreach (var step in PatternStrings.Pick(mas))
            {
                var distance = DistanceToTarget();
                yield return PatternStrings.AttackOf(step) switch
                {
                    1 => Attack1Routine(distance),
                    2 => RunThenCharges(),
                    _ => BossActions.IdleFrame(),
                };
            }
        }
    }

    /// <summary>
    /// The leap: onto the point <paramref name="distance"/> along the line to the hero, waiting frame by frame until
    /// that point is walkable (see <see cref="ArcJump.AwaitLandingPoint"/>).
    /// </summary>
    public IEnumerator Attack1Routine(float distance)
    {
        leapDistance = distance;
        yield return null;
        yield return ArcJump.AwaitLandingPoint(this);
        yield return TurnTo(ePosition);
        character!.Skin?.Jump();
        yield return Jump();
        yield return TurnToTarget();
        yield return WaitWithJitter(waitAfterAttack);
        yield return null;
    }

    /// <summary>A charge at where the hero stands, which sends no attack: only the wolf's touch hurts.</summary>
    public IEnumerator Attack2Routine()
    {
        var direction = TargetPosition - character!.Transform.Position;
        yield return TurnToTarget();
        RunOn();
        yield return MoveToDirection(direction, moveAttackDuration * Jitter, attackSpeed);
        RunOff();
        yield return WaitWithJitter(waitAfterAttack);
    }

    /// <summary>A short run in a free direction; nothing when none is found.</summary>
    public IEnumerator Attack3Routine()
    {
        if (!CalculateRandomDirection(MovementSpeed * 0.5f, out var direction))
            yield break;
        yield return TurnToDirection(direction);
        RunOn();
        yield return MoveToDirection(direction, moveAttackDuration * Jitter, beforeAttackMoveSpeed);
        RunOff();
    }

    /// <summary>
    /// The point <paramref name="distance"/> from the wolf toward the hero (the hero's own spot while it has not
    /// moved), when it lies on the wolf's walkable surface.
    /// </summary>
    public bool CalculatePlayerEndPoint(float distance) => ArcJump.TryLandingPointAt(sPosition, LeapEnd(distance), AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    bool ILeaper.CalculateEndPoint() => CalculatePlayerEndPoint(leapDistance);

    public void SettleForNearestFloor() => ePosition = ArcJump.NearestFloor(sPosition, LeapEnd(leapDistance), leapDistance, AreaMask);

    /// <summary>The one-second arc to <see cref="ePosition"/>, with the landing blast.</summary>
    public IEnumerator Jump() => ArcJump.Hop(character!, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius);

    private Vector3 LeapEnd(float distance) => sPosition + VectorMath.Normalize(TargetPosition - sPosition) * distance;

    private IEnumerator RunThenCharges()
    {
        yield return Attack3Routine();
        for (var i = 0; i < ChargesAfterRun; i++)
            yield return Attack2Routine();
    }
}
