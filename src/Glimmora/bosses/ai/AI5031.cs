using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The cactus boss: by pattern strings it fires an aimed shot behind a growing fan of three aim lines, hops twice at
/// the hero with a shot after each hop, looses a burst of one to seven shots while it keeps turning to the hero, or
/// walks one or two legs. Beside its loop it keeps the vector to the hero up to date while a path to it exists.
/// </summary>
public class AI5031 : PathChaserAI
{
    private const float SideRayAngle = 40f;
    private const float HopPause = 0.35f;
    private const float BurstPause = 0.2f;
    private const float BurstClosing = 0.45f;
    private const float DirectionInterval = 0.01f;
    private const int MaxBurst = 7;

    public float waitDuration;
    public float moveDuration;
    public float stepDuration;
    public float lineRenderStepsCount;
    public float jumpSpeed;
    public float cd1AfterAttack;
    public float cd2AfterAttack;
    public float cd3AfterAttack;
    public float buletDelayAttack3;
    public float animationAttackSpeed;
    public Color lineColor = Color.Red;
    public float lineWidth = WorldLine.DefaultWidth;
    public int lineLayer;

    public WorldLine? line;
    public Transform? target;

    public readonly string[] mas = ["12", "13", "14", "21", "23", "24", "32", "33", "34", "41", "42", "43"];

    public override void Init()
    {
        line = WorldLine.Create(lineColor);
        base.Init();
    }

    public override IEnumerator AILoop()
    {
        StartRoutine(UpdateMoveDirectionRoutine());
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            foreach (var letter in PatternStrings.Pick(mas))
                yield return Step(letter, BossActions.DistanceTo(character!, target));
        }
    }

    /// <summary>The aimed shot: the shot leaves at the animation's moment while the aim lines grow, however far they have got.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        yield return TurnToTarget();
        var body = character!;
        body.attributes.bulletsPerShot.Value = 1;
        BossActions.RangedAttack(body, () => body.Attack(new AttackData(distance, target, 1)), animationAttackSpeed);
        yield return DrawLine();
        line?.ClearPoints();
        yield return WaitWithJitter(cd1AfterAttack);
    }

    /// <summary>
    /// Three rays from where the boss stands, straight ahead and 40 degrees either side of the hero, each growing
    /// step by step toward the first wall or prop it meets, counted in real time; the line is left empty.
    /// </summary>
    public IEnumerator DrawLine()
    {
        var body = character!;
        if (line is null || target is null)
            yield break;
        var (aim, origin) = (target.Position, body.Transform.Position);
        (line.Width, line.Layer) = (lineWidth, lineLayer);
        var pause = new WaitRealSeconds(stepDuration);
        for (var step = 0; step < lineRenderStepsCount; step++)
        {
            var toward = VectorMath.Normalize(aim - origin);
            var grown = step / lineRenderStepsCount;
            line.ClearPoints();
            AppendRay(origin, body.Transform.Forward, grown);
            AppendRay(origin, Turned(toward, SideRayAngle), grown);
            AppendRay(origin, Turned(toward, -SideRayAngle), grown);
            yield return pause;
            line.ClearPoints();
        }
    }

    /// <summary>Two hops at the hero, each followed at once by a shot of the distance taken before the first hop.</summary>
    public IEnumerator Attack2Routine(float distance)
    {
        var body = character!;
        for (var hop = 0; hop < 2; hop++)
        {
            yield return TurnToTarget();
            yield return JumpRoutine();
            body.attributes.bulletsPerShot.Value = 1;
            body.Attack(new AttackData(distance, target, 2));
            yield return WaitWithJitter(cd2AfterAttack);
        }
    }

    /// <summary>
    /// A run along its own facing as far as the hero is now, at <see cref="jumpSpeed"/>; it ends early when blocked.
    /// Without a speed there is no hop (it would never arrive).
    /// </summary>
    public IEnumerator JumpRoutine()
    {
        yield return WaitWithJitter(HopPause);
        RunOn();
        var body = character!;
        if (jumpSpeed > 0f)
        {
            var reach = BossActions.DistanceTo(body, target);
            yield return MoveToDirection(body.Transform.Forward, reach / jumpSpeed, jumpSpeed);
        }
        RunOff();
    }

    /// <summary>
    /// The tracking burst: after each shot it turns toward the stored vector to the hero for the shot delay, counted
    /// even while frozen; another shot follows while a fresh draw from 1 to 7 exceeds the shots fired.
    /// </summary>
    public IEnumerator Attack3Routine(float distance)
    {
        var body = character!;
        body.attributes.bulletsPerShot.Value = 1;
        yield return TurnToTarget();
        yield return WaitWithJitter(BurstPause);
        for (var shots = 0; shots < DrawBetween(1, MaxBurst); shots++)
        {
            BossActions.RangedAttack(body, () => body.Attack(new AttackData(distance, Target?.Transform, 3)), 1f);
            for (var left = buletDelayAttack3; left > 0f; left -= Time.DeltaTime)
            {
                body.LookAtDirection(moveDirection, RotationSpeed);
                yield return null;
            }
        }
        yield return WaitWithJitter(body.attributes.bulletsPerShot.Value * BurstClosing);
        yield return WaitWithJitter(cd3AfterAttack);
    }

    /// <summary>One walk leg in a free direction, a second one with even odds; a leg without a free direction is lost. Then one frame.</summary>
    public IEnumerator MoveRoutine()
    {
        for (var leg = 0; leg < DrawBetween(1, 2); leg++)
        {
            if (CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
                yield return WalkLeg(direction, moveDuration);
        }
        yield return null;
    }

    /// <summary>The vector to the hero, refreshed every hundredth of a second (with jitter) while a path to the hero exists.</summary>
    public IEnumerator UpdateMoveDirectionRoutine() => UpdateStraightDirectionRoutine(Target!.Transform, DirectionInterval);

    public override void OnDied(Action? callback)
    {
        AimLines.Destroy(ref line);
        base.OnDied(callback);
    }

    public override void ReleaseCharacter()
    {
        AimLines.Destroy(ref line);
        base.ReleaseCharacter();
    }

    private IEnumerator Step(char letter, float distance) => PatternStrings.AttackOf(letter) switch
    {
        1 => Attack1Routine(distance),
        2 => Attack2Routine(distance),
        3 => Attack3Routine(distance),
        4 => MoveRoutine(),
        _ => BossActions.IdleFrame(),
    };

    private IEnumerator TurnToTarget() => TurnTo(target?.Position ?? character!.Transform.Position);

    // The ray's first stretch, from the origin to the first wall or prop it meets, shown grown to the given share.
    private void AppendRay(Vector3 origin, Vector3 direction, float grown)
    {
        var path = AimLines.Path(origin, direction, MaskContainer.I.PropsAndEdges, character!.attributes.ricochetForWallsCount.Value);
        line!.AppendPoint(origin);
        line.AppendPoint(path.Count > 1 ? Vector3.Lerp(path[0], path[1], grown) : origin);
    }
}
