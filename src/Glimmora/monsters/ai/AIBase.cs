using System.Collections;
using System.Numerics;
using Audio;
using Character;
using Character.Player;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;
using Weapon;

namespace AI.Monsters;

/// <summary>
/// The behaviour of a character the hero does not steer: one behaviour routine per character, started and
/// stopped together with every routine it runs on this component, a death handed to the monster manager for loot
/// and release, and random directions and points on the navigation surface. Kinds override <see cref="AILoop"/>
/// and tell their steps with the small vocabulary below (waits with jitter, turns, moves, attacks).
/// </summary>
public class AIBase : CharacterControllerBase
{
    private const int DirectionTries = 30;
    private const float DirectionStep = 10f;
    private const float SideRayAngle = 25f;
    private const float PointSampleRadius = 1f;
    private const int ApproachLegCount = 4;
    private const float ApproachChance = 0.25f;
    private const float FarApproachChance = 0.75f;
    private const float FarFromTarget = 10f;

    public bool isAIRunning;

    /// <summary>The leap in the air, set by <see cref="ArcJump"/> from take-off to landing.</summary>
    internal Leap? leap;

    // The frame the behaviour loop's last pass ended in.
    private int passEndFrame = -1;

    private AttackData? request;
    private Func<Vector3>? randomDirection;

    // The shared steps of behaviour loops, each run kept for a later call once it has ended.
    private ReusableRoutine<(Vector3 Direction, float Duration)>? walkLeg;
    private ReusableRoutine<(int Count, float MoveDuration, float PauseAfterLeg)>? walkLegs;
    private ReusableRoutine<(Transform Target, float MoveDuration, bool RunEachLeg)>? approachLegs;
    private ReusableRoutine<(float Chance, float Cooldown)>? shotSeries;
    private ReusableRoutine<(float Range, float MoveDuration, float PauseAfterLeg, float Chance)>? legSeries;

    // The moment of the ranged attack last started, and the distance it shoots at.
    private Action? rangedMoment;
    private float rangedDistance;

    /// <summary>The hero's body, which every kind fights.</summary>
    protected static CharacterBase? Target => PlayerController.I?.character;

    protected static float Jitter => MonsterManager.RandomDisp;

    protected float RotationSpeed => character!.attributes.baseRotationSpeed.Value;

    protected float MovementSpeed => character!.attributes.baseMovementSpeed.Value;

    public virtual void StartAI()
    {
        if (isAIRunning)
            return;
        isAIRunning = true;
        StartRoutine(AILoop());
    }

    /// <summary>Ends the behaviour and every wait, turn, move, leap and attack it started here, at once.</summary>
    public virtual void StopAI()
    {
        isAIRunning = false;
        StopAllRoutines();
        ArcJump.CutShort(this);
    }

    /// <summary>The kind's behaviour; the base stands idle after one frame.</summary>
    public virtual IEnumerator AILoop()
    {
        yield return null;
    }

    /// <summary>Stops, drops the loot, then plays the death; the body stays until the death has played and is then released.</summary>
    public override void OnDied(Action? callback)
    {
        StopAI();
        MonsterManager.Required.Drop(this);
        base.OnDied(() => MonsterManager.Required.Release(this));
    }

    /// <summary>A horizontal unit direction at a random turn from world forward.</summary>
    public Vector3 CalculateRandomDirection() => Turned(Vector3.UnitZ, GlobalRandom.Value * 360f);

    /// <summary><see cref="CalculateRandomDirection()"/> as a delegate made once, for the landing searches of every hop.</summary>
    protected Func<Vector3> RandomDirection => randomDirection ??= CalculateRandomDirection;

    /// <summary>
    /// A random direction in which the character can walk <paramref name="distance"/>: tried in steps of 10 degrees,
    /// 30 times at most, accepting open ground or a corridor (both side rays clear or both blocked).
    /// </summary>
    public bool CalculateRandomDirection(float distance, out Vector3 direction)
    {
        var r = CalculateRandomDirection();
        var p = character!.Transform.Position;
        var mask = AreaMask;
        var navigation = NavigationWorld.Current;
        for (var i = 0; i < DirectionTries; i++)
        {
            r = Turned(r, DirectionStep);
            if (navigation.Raycast(p, p + r * distance, mask, out _))
                continue;
            var left = navigation.Raycast(p, p + Turned(r, SideRayAngle) * distance, mask, out _);
            var right = navigation.Raycast(p, p + Turned(r, -SideRayAngle) * distance, mask, out _);
            if (left != right)
                continue;
            direction = r;
            return true;
        }
        direction = Vector3.Zero;
        return false;
    }

    /// <summary>A random point on the navigation surface within <paramref name="distance"/> of the character.</summary>
    public bool CalculateRandomPoint(float distance, out Vector3 position)
    {
        var p = character!.Transform.Position;
        for (var i = 0; i < DirectionTries; i++)
        {
            var candidate = p + CalculateRandomDirection() * (GlobalRandom.Value * distance);
            if (NavigationWorld.Current.SamplePosition(candidate, PointSampleRadius, AreaMask, out var hit))
            {
                position = hit.Position;
                return true;
            }
        }
        position = Vector3.Zero;
        return false;
    }

    protected IEnumerator WaitWithJitter(float seconds) => Wait(seconds * Jitter);

    /// <summary>
    /// Ends a pass of a behaviour loop: a pass that gave up no frame (its waits all tuned to 0, its turns already
    /// done) gives one up here, so the loop never holds the frame for ever. Yield what it returns.
    /// </summary>
    protected object? EndOfPass()
    {
        var frame = Time.FrameCount;
        var held = frame == passEndFrame;
        passEndFrame = frame;
        return held ? null : NoStep.Instance;
    }

    /// <summary>
    /// The tuning values a behaviour loop relies on to give up the frame, each named when it is 0; none for a kind
    /// whose loop always gives one up.
    /// </summary>
    public virtual IEnumerable<string> Problems() => [];

    /// <summary>Names <paramref name="name"/> when <paramref name="value"/> is not above 0.</summary>
    protected static IEnumerable<string> AboveZero(string name, float value) =>
        value > 0f ? [] : [$"{name}: {value} lets a pass of the behaviour hold the frame"];

    protected IEnumerator TurnTo(Vector3 point) => LookAtPoint(point, RotationSpeed);

    protected IEnumerator TurnToDirection(Vector3 direction) => LookAtDirection(direction, RotationSpeed);

    protected IEnumerator MoveAlong(Vector3 direction, float duration) => MoveToDirection(direction, duration, MovementSpeed);

    /// <summary>A leg in a direction already found: turn to it, run on, move along it for <paramref name="duration"/> with jitter, run off.</summary>
    protected IEnumerator WalkLeg(Vector3 direction, float duration) => (walkLeg ??= new(WalkLegPasses)).Start((direction, duration));

    private IEnumerator WalkLegPasses(ReusableRoutine<(Vector3 Direction, float Duration)>.Run run)
    {
        while (true)
        {
            var (direction, duration) = run.Args;
            yield return TurnToDirection(direction);
            RunOn();
            yield return MoveAlong(direction, duration * Jitter);
            RunOff();
            yield return ReusableRoutine.End;
        }
    }

    /// <summary>
    /// A run of <paramref name="count"/> legs in random open directions, each tested over the length it walks: a
    /// walked leg is followed by <paramref name="pauseAfterLeg"/> with jitter; every leg, walked or not, ends with a frame.
    /// </summary>
    protected IEnumerator WalkLegs(int count, float moveDuration, float pauseAfterLeg) =>
        (walkLegs ??= new(WalkLegsPasses)).Start((count, moveDuration, pauseAfterLeg));

    private IEnumerator WalkLegsPasses(ReusableRoutine<(int Count, float MoveDuration, float PauseAfterLeg)>.Run run)
    {
        while (true)
        {
            var (count, moveDuration, pauseAfterLeg) = run.Args;
            for (var leg = 0; leg < count; leg++)
            {
                if (CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
                {
                    yield return WalkLeg(direction, moveDuration);
                    yield return WaitWithJitter(pauseAfterLeg);
                }
                yield return null;
            }
            yield return ReusableRoutine.End;
        }
    }

    /// <summary>
    /// Four legs that turn while they move, at most one of them straight at <paramref name="target"/>: a leg heads at it
    /// when its draw is below its chance (0.75 while the target is more than 10 units away, else 0.25 rising by 0.25
    /// after each random leg). A leg without an open direction is lost with a frame and draws nothing. With
    /// <paramref name="runEachLeg"/> the run flag is set around each leg only.
    /// </summary>
    protected IEnumerator ApproachLegs(Transform target, float moveDuration, bool runEachLeg) =>
        (approachLegs ??= new(ApproachLegsPasses)).Start((target, moveDuration, runEachLeg));

    private IEnumerator ApproachLegsPasses(ReusableRoutine<(Transform Target, float MoveDuration, bool RunEachLeg)>.Run run)
    {
        while (true)
        {
            var (target, moveDuration, runEachLeg) = run.Args;
            var (chance, toward) = (ApproachChance, true);
            for (var leg = 0; leg < ApproachLegCount; leg++)
            {
                if (!CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
                {
                    yield return null;
                    continue;
                }
                var at = character!.Transform.Position;
                var threshold = Vector3.Distance(at, target.Position) > FarFromTarget ? FarApproachChance : chance;
                if (GlobalRandom.Value < threshold && toward)
                    (direction, toward) = (target.Position - at, false);
                else
                    chance += ApproachChance;
                if (runEachLeg)
                    RunOn();
                yield return MoveToDirectionAndRotate(direction, moveDuration * Jitter, MovementSpeed, RotationSpeed);
                if (runEachLeg)
                    RunOff();
                yield return null;
            }
            yield return ReusableRoutine.End;
        }
    }

    /// <summary>
    /// A series of aimed shots: each measures the distance, turns to the target and starts the ranged attack animation,
    /// then waits <paramref name="cooldown"/> with jitter; another follows while a draw stays below <paramref name="chance"/>.
    /// </summary>
    protected IEnumerator ShotSeries(float chance, float cooldown) => (shotSeries ??= new(ShotSeriesPasses)).Start((chance, cooldown));

    private IEnumerator ShotSeriesPasses(ReusableRoutine<(float Chance, float Cooldown)>.Run run)
    {
        while (true)
        {
            var (chance, cooldown) = run.Args;
            var target = Target!.Transform;
            do
            {
                var point = target.Position;
                var distance = Vector3.Distance(character!.Transform.Position, point);
                yield return TurnTo(point);
                RangedAttackWith(distance);
                yield return WaitWithJitter(cooldown);
            }
            while (GlobalRandom.Value < chance);
            yield return ReusableRoutine.End;
        }
    }

    /// <summary>
    /// A series of legs, each tested over <paramref name="range"/> and followed by <paramref name="pauseAfterLeg"/> with
    /// jitter when walked, and by a frame in any case; another follows while a draw stays below <paramref name="chance"/>.
    /// </summary>
    protected IEnumerator LegSeries(float range, float moveDuration, float pauseAfterLeg, float chance) =>
        (legSeries ??= new(LegSeriesPasses)).Start((range, moveDuration, pauseAfterLeg, chance));

    private IEnumerator LegSeriesPasses(ReusableRoutine<(float Range, float MoveDuration, float PauseAfterLeg, float Chance)>.Run run)
    {
        while (true)
        {
            var (range, moveDuration, pauseAfterLeg, chance) = run.Args;
            do
            {
                if (CalculateRandomDirection(range, out var direction))
                {
                    yield return WalkLeg(direction, moveDuration);
                    yield return WaitWithJitter(pauseAfterLeg);
                }
                yield return null;
            }
            while (GlobalRandom.Value < chance);
            yield return ReusableRoutine.End;
        }
    }

    protected void RunOn() => SetRun(true);

    protected void RunOff() => SetRun(false);

    /// <summary>An attack of type 1 at the hero, aimed at the distance taken before any turn.</summary>
    protected void AttackWith(float distance, int attackType = 1) => character!.Attack(Request(distance, Target?.Transform, attackType));

    /// <summary>
    /// This character's attack request, set anew for each attack: the weapon reads it in the call, or copies it
    /// when its attack goes on, so monsters that shoot many times a second make no request each time.
    /// </summary>
    protected AttackData Request(float distance, Transform? target, int attackType) =>
        (request ??= new AttackData(distance, target, attackType)).Renew(distance, target, attackType);

    /// <summary>The distance from this character to <paramref name="target"/>.</summary>
    protected float DistanceTo(Transform target) => Vector3.Distance(character!.Transform.Position, target.Position);

    /// <summary>
    /// Starts the ranged attack animation; the attack leaves at its moment, at the distance given here. Does not wait
    /// for it. The skin keeps one moment's callback, so a later start's distance is the one that counts.
    /// </summary>
    protected void RangedAttackWith(float distance, float speed = 1f)
    {
        if (character!.Skin is not { } skin)
            return;
        rangedDistance = distance;
        skin.AttackRange(rangedMoment ??= () => AttackWith(rangedDistance), speed);
    }

    /// <summary>A whole number drawn uniformly from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    protected static int DrawBetween(int from, int to) => GlobalRandom.Range(from, to + 1);

    protected static void Sound(AudioClipType id) => AudioManager.I?.PlayOneShot(id);

    protected static Vector3 Turned(Vector3 direction, float degrees) => VectorMath.RotateAboutUp(direction, degrees);

    /// <summary>The area mask of the character's navigation agent (every area without one).</summary>
    protected int AreaMask => character!.NavMeshAgent?.AreaMask ?? NavAreas.AllAreas;

    private void SetRun(bool on)
    {
        if (character!.Skin is { } skin)
            skin.Run = on;
    }

    // A step that is over at once: yielded, it lets the routine go on in the same frame.
    private sealed class NoStep : IEnumerator
    {
        public static readonly NoStep Instance = new();

        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset()
        {
        }
    }
}
