using System.Collections;
using AI.Monsters;
using Audio;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using TileGrids.Grid;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The giant blue rock golem: chains of charges at the hero, of single shots and of summoned small golems, in the
/// fixed order of its shuffle box; each chain repeats its step until a draw against the chain's table ends it.
/// </summary>
public class AI5003 : ShuffleBoxBoss
{
    public float waitDuration;
    public float cooldownAfterAttack;
    public float moveDuration;
    public float moveSpeed;
    public float[] exitFromMovement = [];
    public float[] exitFromAttack = [];
    public float[] exitFromSpawn = [];
    public FXElement attackEffectFX = new();
    public int currentAttackType;
    public FxOnScene? attackEffect;

    private Action? summon;

    protected override IReadOnlyList<int> Attacks { get; } = [1, 1, 2, 2, 3];

    /// <summary>The charge effect follows the golem from its spawn, stopped until a charge plays it.</summary>
    public override void Init()
    {
        base.Init();
        attackEffect = FXManager.I?.Spawn(attackEffectFX, character!.Transform, Space.Self, isTemporary: false);
        attackEffect?.Stop(immediately: true);
    }

    /// <summary>
    /// Whether a chain ends after its step <paramref name="step"/> (from 0): always past the table's end, else when a
    /// draw in [0, 1] falls below the table's entry for that step.
    /// </summary>
    public static bool ChainEnds(float[] table, int step) => step >= table.Length || GlobalRandom.Value < table[step];

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return Attack(currentAttackType, 0f);
            currentAttackType++;
            yield return null;
        }
    }

    protected override IEnumerator? AttackRoutine(int attack, float distance) => attack switch
    {
        1 => Attack1Routine(),
        2 => Attack2Routine(),
        3 => Attack3Routine(),
        _ => null,
    };

    /// <summary>The charge chain: turn to where the hero stands, then charge there with the charge effect on.</summary>
    public IEnumerator Attack1Routine()
    {
        for (var step = 0; ; step++)
        {
            var body = character!;
            var point = target?.Position ?? body.Transform.Position;
            yield return TurnTo(point);
            attackEffect?.Play();
            body.Skin?.AttackRange(null, 1f);
            yield return MoveToDirection(point - body.Transform.Position, moveDuration, moveSpeed);
            attackEffect?.Stop(immediately: true);
            yield return WaitWithJitter(cooldownAfterAttack);
            if (ChainEnds(exitFromMovement, step))
                yield break;
        }
    }

    /// <summary>The shot chain: one volley a step, always at distance 1 whatever the hero's distance.</summary>
    public IEnumerator Attack2Routine()
    {
        for (var step = 0; ; step++)
        {
            if (target is not null)
                yield return TurnTo(target.Position);
            var body = character!;
            BossActions.Shot(body, 1, 1f, new AttackData(1f, target, 1));
            yield return null;
            yield return WaitWithJitter(cooldownAfterAttack);
            if (ChainEnds(exitFromAttack, step))
                yield break;
        }
    }

    /// <summary>The summon chain: each step's slam calls a small golem onto an empty floor cell, without waiting for the slam.</summary>
    public IEnumerator Attack3Routine()
    {
        summon ??= Summon;
        for (var step = 0; ; step++)
        {
            character!.Skin?.AttackMelee(summon, 1f);
            if (character.Skin is null)
                summon();
            yield return WaitWithJitter(cooldownAfterAttack);
            if (ChainEnds(exitFromSpawn, step))
                yield break;
        }
    }

    // On an empty cell only: a minion on a wall or prop cell could be out of reach and keep the room's door shut.
    private static void Summon() =>
        BossActions.SpawnMinion(MonsterType._3021_MiniGolemLv1, MapController.Required.RandomEmptyCell(0, 0, 0, 0), AudioClipType.BossGianRockGolemSpawтMinion);
}
