using System.Collections;
using System.Numerics;
using AI.Monsters;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant archer: a fixed sequence of aimed shots that bounce off walls (a triple, a single and a fan), random
/// walks and short jumps that hurt where it lands. While it aims, a red line previews the shot's path, bounces
/// included, and for the fan its two side paths too.
/// </summary>
public class AI5006 : AimingAI, ILeaper
{
    public const float FanAngle = 40f;

    private const float QuickShotLength = 0.35f;
    private const float QuickShotSpeed = 1f / QuickShotLength;
    private const float JumpReach = 4f;

    public float waitDuration;
    public float aimingDuration;
    public float movingDuration;
    public float jumpDuration;
    public float jumpHeight;
    public float landingRadius;
    public bool is3Attack;
    public int ricochets;
    public Vector3 sPosition;
    public Vector3 ePosition;

    /// <summary>The 77 steps, walked in order and again: 1 triple shot, 2 single shot, 3 fan shot, 4 walk, 5 jump.</summary>
    public readonly int[] mas =
    [
        1, 1, 2, 4, 3, 2, 2, 5, 1, 2, 3,
        1, 1, 5, 1, 3, 5, 1, 5, 3, 3, 1,
        5, 1, 4, 1, 3, 5, 3, 1, 1, 4, 1,
        1, 2, 4, 2, 3, 5, 2, 2, 3, 4, 3,
        2, 3, 4, 1, 4, 3, 1, 4, 3, 2, 4,
        1, 4, 1, 2, 1, 4, 3, 1, 5, 2, 1,
        5, 3, 1, 4, 1, 5, 2, 2, 1, 4, 3,
    ];

    public override IEnumerator AILoop()
    {
        target = Target?.Transform;
        drawLineRoutine = StartRoutine(DrawLine());
        yield return WaitWithJitter(waitDuration);
        for (var step = 0; ; step++)
        {
            var distance = BossActions.DistanceTo(character!, target);
            yield return Step(FixedSequence.At(mas, step), distance);
        }
    }

    /// <summary>The triple shot: an aimed shot with two bounces, then two quick shots without a line.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        yield return AimedShot(1, 2, 1f / (aimingDuration + 0.16f), distance);
        for (var i = 0; i < 2; i++)
        {
            BossActions.RangedAttack(character!, () => Fire(distance, 1), QuickShotSpeed);
            yield return Wait(QuickShotLength);
        }
        yield return WaitWithJitter(0.25f);
        yield return null;
    }

    /// <summary>The single shot: an aimed shot with two bounces.</summary>
    public IEnumerator Attack2Routine(float distance)
    {
        yield return AimedShot(2, 2, 1f / (aimingDuration + 0.1f), distance);
        yield return WaitWithJitter(0.55f);
    }

    /// <summary>The fan: an aimed shot with one bounce whose line also shows the paths 40 degrees to either side.</summary>
    public IEnumerator Attack3Routine(float distance)
    {
        is3Attack = true;
        yield return AimedShot(3, 1, 1f / aimingDuration, distance);
        yield return WaitWithJitter(0.5f);
        yield return null;
        is3Attack = false;
    }

    /// <summary>
    /// The walk: two to five tries, each a leg in a free direction when one is found; after each try another comes
    /// unless the number of tries so far is above a fresh draw from 1 to 4.
    /// </summary>
    public IEnumerator Attack4Routine(float distance)
    {
        for (var tries = 0; tries <= DrawBetween(1, 4); tries++)
        {
            if (CalculateRandomDirection(0.6f * MovementSpeed, out var direction))
                yield return WalkLeg(direction, movingDuration);
        }
        yield return null;
    }

    /// <summary>The jump: a short hop to a point four units off in a random direction, hurting whoever stands where it lands.</summary>
    public IEnumerator Attack5Routine(float distance)
    {
        yield return WaitWithJitter(0.25f);
        yield return null;
        yield return ArcJump.AwaitLandingPoint(this);
        yield return TurnTo(ePosition);
        yield return Jump();
        yield return WaitWithJitter(0.8f);
        yield return null;
    }

    /// <summary>Keeps facing the hero at once, each unfrozen frame, for <paramref name="duration"/> seconds.</summary>
    public IEnumerator AimRoutine(float duration)
    {
        var body = character!;
        while (duration > 0f)
        {
            if (!body.IsFreezed)
            {
                body.LookAtPoint(TargetPosition);
                duration -= Time.DeltaTime;
            }
            yield return null;
        }
    }

    /// <summary>The timed arc from <see cref="sPosition"/> to <see cref="ePosition"/>, with the landing damage.</summary>
    public IEnumerator Jump() => ArcJump.TimedArc(character!, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius);

    /// <summary>Up to 30 points four units off in random directions; the first on the surface becomes <see cref="ePosition"/>.</summary>
    public bool CalculateEndPoint() =>
        ArcJump.TryLandingPoint(sPosition, () => sPosition + CalculateRandomDirection() * JumpReach, AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    // A hop in a random direction wants no end of its own: it comes down on the floor where it stands.
    public void SettleForNearestFloor() => ePosition = ArcJump.NearestFloor(sPosition, sPosition, 0f, AreaMask);

    /// <summary>The bounce path ahead of the archer, and during the fan also the paths turned 40 degrees either way.</summary>
    protected override void AppendAim(WorldLine line, CharacterBase body)
    {
        var (from, ahead) = (body.Transform.Position, body.Transform.Forward);
        var walls = MaskContainer.I.PropsAndEdges;
        AimLines.AppendPath(line, from, ahead, walls, ricochets);
        if (!is3Attack)
            return;
        AimLines.AppendPath(line, from, Turned(ahead, -FanAngle), walls, ricochets);
        AimLines.AppendPath(line, from, Turned(ahead, FanAngle), walls, ricochets);
    }

    private Vector3 TargetPosition => target?.Position ?? character!.Transform.Position;

    // An attack of the aimed kind at the hero, at the distance measured as the step began.
    private void Fire(float distance, int attackType) => character!.Attack(new AttackData(distance, target, attackType));

    private IEnumerator Step(int step, float distance) => step switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        3 => Attack3Routine(distance),
        4 => Attack4Routine(distance),
        5 => Attack5Routine(distance),
        _ => BossActions.IdleFrame(),
    };

    // The head of every aimed shot: turn, set the bounces, start the slowed animation whose moment shoots and ends
    // the aim, track the hero for the aim, then hold until the shot has left.
    private IEnumerator AimedShot(int attackType, int bounces, float speed, float distance)
    {
        yield return TurnTo(TargetPosition);
        ricochets = bounces;
        character!.attributes.ricochetForWallsCount.Value = bounces;
        isAiming = true;
        BossActions.RangedAttack(character!, () =>
        {
            Fire(distance, attackType);
            isAiming = false;
        }, speed);
        yield return AimRoutine(aimingDuration);
        while (isAiming)
            yield return null;
    }
}
