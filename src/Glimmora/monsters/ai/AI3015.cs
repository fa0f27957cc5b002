using System.Collections;
using System.Numerics;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;

namespace AI.Monsters;

/// <summary>
/// The scarecrow: each turn it draws what to do, shoot at the hero, hop in an arc to a random free spot (landing
/// on whoever stands there), or nothing for a frame.
/// </summary>
public class AI3015 : AIBase, ILeaper
{
    public float waitDuration;
    public float jumpHeight;
    public float jumpMinRange;
    public float jumpMaxRange;
    public float jumpDuration;
    public float cooldownAfterAttack;
    public float landingRadius = 1.5f;

    /// <summary>The pause before either action; it and the cooldown have no jitter.</summary>
    public float beforeAttack;

    public Vector3 sPosition;
    public Vector3 ePosition;

    // The two actions, each run kept for a later turn once it has ended.
    private ReusableRoutine<float>? shots;
    private ReusableRoutine<ValueTuple>? hops;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var distance = DistanceTo(Target!.Transform);
            switch (GlobalRandom.Range(0, 3))
            {
                case 1:
                    yield return Wait(beforeAttack);
                    yield return Attack1Routine(distance);
                    break;
                case 2:
                    yield return Wait(beforeAttack);
                    yield return Attack2Routine();
                    break;
                default:
                    yield return null;
                    break;
            }
        }
    }

    /// <summary>A shot at the distance measured before the pause and the turn, leaving at the animation's attack moment.</summary>
    public IEnumerator Attack1Routine(float distance) => (shots ??= new(ShotPasses)).Start(distance);

    /// <summary>A silent hop, its landing point sought again every frame (see <see cref="ArcJump.AwaitLandingPoint"/>).</summary>
    public IEnumerator Attack2Routine() => (hops ??= new(HopPasses)).Start(default);

    private IEnumerator ShotPasses(ReusableRoutine<float>.Run run)
    {
        var distance = 0f;
        void Shoot() => AttackWith(distance);
        Action shoot = Shoot;
        while (true)
        {
            distance = run.Args;
            yield return TurnTo(Target!.Transform.Position);
            yield return character!.Skin?.AttackRangeRoutine(shoot, 1f);
            yield return null;
            yield return Wait(cooldownAfterAttack);
            yield return ReusableRoutine.End;
        }
    }

    private IEnumerator HopPasses(ReusableRoutine<ValueTuple>.Run run)
    {
        while (true)
        {
            yield return null;
            yield return ArcJump.AwaitLandingPoint(this);
            yield return TurnTo(ePosition);
            yield return Jump();
            yield return null;
            yield return Wait(cooldownAfterAttack);
            yield return ReusableRoutine.End;
        }
    }

    public bool CalculateEndPoint() =>
        ArcJump.TryLandingPoint(sPosition, RandomDirection, jumpMinRange, jumpMaxRange, AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    // A hop in a random direction wants no end of its own: it comes down on the floor where it stands.
    public void SettleForNearestFloor() => ePosition = ArcJump.NearestFloor(sPosition, sPosition, 0f, AreaMask);

    public IEnumerator Jump() => ArcJump.Hop(character!, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius);
}
