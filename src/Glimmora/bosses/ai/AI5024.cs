using System.Collections;
using AI.Monsters;
using Audio;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant purple plant: each cycle a coin flip either spits a shot that bursts where it lands, or, after a short
/// pause, a seed that grows a small purple plant five units in front of it, as long as its budget of three
/// growing minions allows; each minion that dies gives its place back.
/// </summary>
public class AI5024 : TargetingBoss
{
    private const float MinimumReach = 3f;
    private const float MaximumReach = 12f;
    private const float SeedDistance = 5f;
    private const float Pause = 0.5f;

    public float waitDuration;
    public float cooldownAfterAttack;
    public int countSpawn = 3;

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            if (CoinFlip.RangedAttack())
            {
                yield return Attack1Routine();
                continue;
            }
            yield return WaitWithJitter(Pause);
            if (countSpawn <= 0)
                continue;
            yield return Attack2Routine();
            countSpawn--;
        }
    }

    /// <summary>A shot of random reach whose every bullet that ends its flight bursts into a second attack from there.</summary>
    public IEnumerator Attack1Routine()
    {
        yield return WaitWithJitter(Pause);
        yield return TurnToTarget();
        var reach = GlobalRandom.Range(MinimumReach, MaximumReach);
        BossActions.RangedAttack(character!, () => character!.Attack(new AttackData(reach, target, 2)
        {
            EndCallback = end => Fire(reach, 3, end),
        }), 1f);
        yield return WaitWithJitter(cooldownAfterAttack);
        yield return null;
    }

    /// <summary>A seed five units toward the hero; each seed that lands grows a small plant there, which counts against the budget until it dies.</summary>
    public IEnumerator Attack2Routine()
    {
        var direction = VectorMath.Normalize(TargetPosition - character!.Transform.Position);
        yield return TurnToDirection(direction);
        BossActions.RangedAttack(character!, () => character!.Attack(new AttackData(SeedDistance, target, 1)
        {
            EndCallback = _ => BossActions.SpawnMinion(MonsterType._3003_PurplePlantWithGreenVines,
                character!.Transform.Position + direction * SeedDistance, AudioClipType.None, GiveBackOnDeath),
        }), 1f);
        yield return WaitWithJitter(cooldownAfterAttack);
    }

    private void GiveBackOnDeath(AIBase minion) => minion.CharacterIsKilled += () => countSpawn++;
}
