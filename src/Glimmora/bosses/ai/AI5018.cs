using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The spider boss: in a fixed cycle it scuttles in up to four short moves, most in random free directions and at
/// most one straight at the hero, rests, and fires once at the hero from the distance it had before moving. Its
/// two generations of children run the same behaviour with their own template values.
/// </summary>
public class AI5018 : AIBase, ISplittingBoss
{
    private const int MovesPerCycle = 4;
    private const float FirstChance = 0.25f;
    private const float FarChance = 0.75f;
    private const float FarDistance = 10f;
    private const float AttackRest = 0.1f;

    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterMoving;
    public float childrenSpawnMovingSpeed;
    public float childrenSpawnMovingDuration;

    public Transform? target;

    public float ChildrenSpawnMovingSpeed => childrenSpawnMovingSpeed;

    public float ChildrenSpawnMovingDuration => childrenSpawnMovingDuration;

    public override IEnumerator AILoop()
    {
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            var distance = DistanceToTarget();
            yield return MoveSeveralTimesRoutine();
            yield return WaitWithJitter(cooldownAfterMoving);
            yield return AttackRoutine(distance);
            yield return null;
        }
    }

    /// <summary>Four steps of at most one move each; near the hero the chance of the one move at it grows with each random move.</summary>
    protected IEnumerator MoveSeveralTimesRoutine()
    {
        var chance = FirstChance;
        var atHeroAllowed = true;
        for (var step = 0; step < MovesPerCycle; step++)
        {
            if (!CalculateRandomDirection(moveDuration * MovementSpeed, out var random))
            {
                yield return null;
                continue;
            }
            var r = GlobalRandom.Value;
            var threshold = DistanceToTarget() > FarDistance ? FarChance : chance;
            var atHero = r < threshold && atHeroAllowed;
            var heading = atHero ? TargetPosition() - character!.Transform.Position : random;
            RunOn();
            yield return MoveToDirectionAndRotate(heading, moveDuration * Jitter, MovementSpeed, RotationSpeed);
            RunOff();
            if (atHero)
                atHeroAllowed = false;
            else
                chance += FirstChance;
            yield return null;
        }
    }

    private IEnumerator AttackRoutine(float distance)
    {
        character!.Attack(new AttackData(distance, target, 1));
        yield return Wait(Jitter * AttackRest);
    }

    private float DistanceToTarget() => Vector3.Distance(character!.Transform.Position, TargetPosition());

    private Vector3 TargetPosition() => target?.Position ?? character!.Transform.Position;
}
