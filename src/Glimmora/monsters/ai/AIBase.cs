using System.Collections;
using System.Numerics;
using Audio;
using Character;
using Character.Player;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Random;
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

    public bool isAIRunning;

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

    /// <summary>Ends the behaviour and every wait, turn, move and attack it started here, at once.</summary>
    public virtual void StopAI()
    {
        isAIRunning = false;
        StopAllRoutines();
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
        base.OnDied(() => MonsterManager.I?.Release(this));
    }

    /// <summary>A horizontal unit direction at a random turn from world forward.</summary>
    public Vector3 CalculateRandomDirection() => Turned(Vector3.UnitZ, GlobalRandom.Value * 360f);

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

    protected IEnumerator TurnTo(Vector3 point) => LookAtPoint(point, RotationSpeed);

    protected IEnumerator TurnToDirection(Vector3 direction) => LookAtDirection(direction, RotationSpeed);

    protected IEnumerator MoveAlong(Vector3 direction, float duration) => MoveToDirection(direction, duration, MovementSpeed);

    protected void RunOn() => SetRun(true);

    protected void RunOff() => SetRun(false);

    /// <summary>An attack of type 1 at the hero, aimed at the distance taken before any turn.</summary>
    protected void AttackWith(float distance) => character!.Attack(new AttackData(distance, Target?.Transform, 1));

    /// <summary>Starts the ranged attack animation; the attack leaves at its moment. Does not wait for it.</summary>
    protected void RangedAttackWith(float distance) => character!.Skin?.AttackRange(() => AttackWith(distance), 1f);

    protected static void Sound(AudioClipType id) => AudioManager.I?.PlayOneShot(id);

    protected static Vector3 Turned(Vector3 direction, float degrees) => VectorMath.RotateAboutUp(direction, degrees);

    private int AreaMask => character!.NavMeshAgent?.AreaMask ?? NavAreas.AllAreas;

    private void SetRun(bool on)
    {
        if (character!.Skin is { } skin)
            skin.Run = on;
    }
}
