using System.Collections;
using System.Numerics;
using AI.Monsters;
using Audio;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using TileGrids.Grid;
using Utility.Extensions;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant tree stump: in the fixed order of its shuffle box it jumps onto the hero and shoots, plants small tree
/// stumps with a shot at one of its prepared cells, or keeps turning to the hero through a timed stream of shots.
/// </summary>
public class AI5005 : ShuffleBoxBoss
{
    private const int SpawnMargin = 2;

    // It hurts by coming down on the hero, so its ring on the floor is about its own footprint.
    private const float FootprintRadius = 1.2f;

    public float waitDuration;
    public float jumpHeight;
    public float jumpDuration;
    public float cooldownAfterAttack;
    public FXElement landingFX = new();
    public int attack3ShotsCount;
    public float attack3Duration;
    public int currentAttackType;
    public int spawnPositionsCount = 3;
    public List<Vector3> spawnPositions = [];

    protected override IReadOnlyList<int> Attacks { get; } = [1, 2, 3];

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        PrepareSpawnPositions();
        while (true)
        {
            yield return Attack(currentAttackType, 0f);
            currentAttackType++;
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    protected override IEnumerator? AttackRoutine(int attack, float distance) => attack switch
    {
        1 => Attack1Routine(),
        2 => Attack2Routine(),
        3 => Attack3Routine(),
        _ => null,
    };

    /// <summary>Jump onto the hero, then one shot from where it landed.</summary>
    public IEnumerator Attack1Routine()
    {
        if (target is not null)
            yield return TurnTo(target.Position);
        yield return Jump();
        character!.Attack(new AttackData(DistanceToTarget(), target, 1));
    }

    /// <summary>The one-second arc onto where the hero stands at take-off; no landing damage.</summary>
    public IEnumerator Jump()
    {
        var body = character!;
        Sound(AudioClipType.BossGiantTreeStumpJumpStart);
        return ArcJump.OneSecondArc(body, target?.Position ?? body.Transform.Position, jumpHeight, FootprintRadius, Landed);
    }

    /// <summary>A shot at one prepared point; wherever each of its bullets ends, a small stump grows at that point.</summary>
    public IEnumerator Attack2Routine()
    {
        var body = character!;
        var point = spawnPositions.Count > 0 ? spawnPositions.RandomElement() : body.Transform.Position;
        var distance = Vector3.Distance(body.Transform.Position, point);
        yield return TurnTo(point);
        body.Attack(new AttackData(distance, target, 2)
        {
            EndCallback = _ => BossActions.SpawnMinion(MonsterType._3013_GreenTreeStump, point, AudioClipType.BossGiantTreeStumpSpawnMinion),
        });
    }

    /// <summary>A stream of shots spread over its duration while the stump keeps turning to the hero; a freeze holds it where it stands.</summary>
    public IEnumerator Attack3Routine()
    {
        var step = attack3Duration / attack3ShotsCount;
        var shots = 0;
        if (target is not null)
            yield return TurnTo(target.Position);
        var timer = 0f;
        while (shots < attack3ShotsCount)
        {
            var body = character!;
            if (!body.IsFreezed)
            {
                if (target is not null)
                    body.LookAtPoint(target.Position, RotationSpeed);
                if (timer <= 0f)
                {
                    body.Attack(new AttackData(BossActions.DistanceTo(body, target), target, 3));
                    timer = step;
                    shots++;
                }
                timer -= Time.DeltaTime;
            }
            yield return null;
        }
    }

    // Drawn once per fight, after the first wait: pairs of empty cells away from the walls (two may coincide).
    private void PrepareSpawnPositions()
    {
        spawnPositions.Clear();
        var map = MapController.Required;
        for (var i = 0; i < spawnPositionsCount; i++)
        {
            spawnPositions.Add(map.RandomEmptyCell(SpawnMargin, SpawnMargin, SpawnMargin, SpawnMargin));
            spawnPositions.Add(map.RandomEmptyCell(SpawnMargin, SpawnMargin, SpawnMargin, SpawnMargin));
        }
    }

    private void Landed()
    {
        var body = character!;
        FXManager.I?.Spawn(landingFX, body.Transform, Space.World, isTemporary: true);
        Sound(AudioClipType.BossGiantTreeStumpJumpEnd);
    }
}
