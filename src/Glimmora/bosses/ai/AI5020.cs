using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;

namespace AI.Bosses;

/// <summary>
/// The demon: by a random count it strikes a shot that bounces twice off walls, leaps three to nine units toward
/// the hero and blasts where it lands before it shoots, swings a flurry of seven strikes, or casts a plain ranged
/// attack; every attack is aimed at the distance the hero had when it was drawn.
/// </summary>
public class AI5020 : TargetingBoss, ILeaper
{
    private const int FlurryStrikes = 7;
    private const float FlurryTracking = 0.2f;
    private const int NearestLanding = 3;
    private const int FarthestLanding = 9;

    public float waitDuration;
    public float jumpHeight;
    public float jumpDuration;
    public float waitAfterAttack;
    public float landingRadius = 1.5f;
    public float waitBeforeAttack3 = 0.55f;
    public float waitBeforeAttack4 = 0.8f;
    public float waitAfterAttack2 = 0.9f;
    public float waitAfterAttack3 = 1f;
    public float waitAfterAttack4 = 0.8f;
    public readonly int[] mas = [1, 2, 3, 4];
    public Vector3 sPosition;
    public Vector3 ePosition;

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var attack = RandomCount.Draw(mas);
            var distance = DistanceToTarget();
            yield return attack switch
            {
                1 => Then(Attack1Routine(distance), waitAfterAttack),
                2 => Then(Attack2Routine(distance), waitAfterAttack2),
                3 => Then(Attack3Routine(distance), waitAfterAttack3),
                4 => Then(Attack4Routine(distance), waitAfterAttack4),
                _ => BossActions.IdleFrame(),
            };
        }
    }

    /// <summary>A strike whose shot bounces twice off walls.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        SetRicochets(2);
        yield return TurnToTarget();
        yield return BossActions.MeleeAttackRoutine(character!, null, 1f);
        Fire(distance, 1);
        yield return null;
    }

    /// <summary>The leap toward the hero with its landing blast, then a shot without bounces.</summary>
    public IEnumerator Attack2Routine(float distance)
    {
        yield return null;
        yield return ArcJump.AwaitLandingPoint(this);
        yield return TurnTo(ePosition);
        yield return Jump();
        yield return TurnToTarget();
        SetRicochets(0);
        yield return BossActions.RangedAttackRoutine(character!, null, 1f);
        Fire(distance, 1);
        yield return Wait(waitAfterAttack);
        yield return null;
    }

    /// <summary>Seven strikes, each followed by a fifth of a second of tracking the hero.</summary>
    public IEnumerator Attack3Routine(float distance)
    {
        yield return Wait(waitBeforeAttack3);
        yield return TurnToTarget();
        for (var strike = 0; strike < FlurryStrikes; strike++)
        {
            SetRicochets(0);
            yield return BossActions.MeleeAttackRoutine(character!, null, 1f);
            Fire(distance, 2);
            yield return Track(FlurryTracking);
        }
        yield return null;
    }

    /// <summary>A ranged attack of type 3, with whatever bounces the attack before it left.</summary>
    public IEnumerator Attack4Routine(float distance)
    {
        yield return Wait(waitBeforeAttack4);
        yield return TurnToTarget();
        yield return BossActions.RangedAttackRoutine(character!, null, 1f);
        Fire(distance, 3);
        yield return null;
    }

    /// <summary>
    /// Up to 30 points on the line toward the hero, each a whole number of units from 3 to 9 from the demon (before or
    /// beyond the hero); the first on the surface becomes <see cref="ePosition"/>.
    /// </summary>
    public bool CalculatePlayerEndPoint() =>
        ArcJump.TryLandingPoint(sPosition, () => sPosition + VectorMath.Normalize(TargetPosition - sPosition) * DrawBetween(NearestLanding, FarthestLanding),
            AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    bool ILeaper.CalculateEndPoint() => CalculatePlayerEndPoint();

    // The nearest of the landings it draws from, toward the hero.
    public void SettleForNearestFloor() =>
        ePosition = ArcJump.NearestFloor(sPosition, sPosition + VectorMath.Normalize(TargetPosition - sPosition) * NearestLanding, NearestLanding, AreaMask);

    /// <summary>The one-second arc to <see cref="ePosition"/>, with the jump animation and the landing blast.</summary>
    public IEnumerator Jump()
    {
        var body = character!;
        body.Skin?.Jump();
        return ArcJump.Hop(body, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius);
    }

    private IEnumerator Then(IEnumerator attack, float pause)
    {
        yield return attack;
        yield return Wait(pause);
    }

    // The time runs frozen or not, but a frozen demon does not turn.
    private IEnumerator Track(float duration)
    {
        var body = character!;
        for (; duration > 0f; duration -= Time.DeltaTime)
        {
            if (!body.IsFreezed)
                body.LookAtPoint(TargetPosition, RotationSpeed);
            yield return null;
        }
    }
}
