using System.Numerics;
using AI.NPC;
using Character.Player;
using Data;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;
using SchoolMagic;
using TileGrids.Style;

namespace Bosses;

/// <summary>
/// The boss fights of the room: sums the hit points of their living bosses for the boss bar, remembers whether the
/// hero was hurt once the fights stood, and when the last boss dies gives the reward (the boss count, a school's
/// gem, the next map style, a lucky wheel or a merchant) and drops the fights.
/// </summary>
public sealed class BossFightController : SingleScript<BossFightController>
{
    public const string Channel = "m_boss";
    public const string NotFoundFormat = "Boss fight not found {0}";

    private readonly Action<int, int> bossCurHpChanged;
    private readonly Action<int, int> bossMaxHpChanged;

    // Fights of this room still setting up: the room is not won while one of them may yet bring bosses.
    private int pendingSetUps;

    // Raised by every reset, so that a set-up that outlived its room does not join the next one.
    private int generation;

    public BossFightController()
    {
        bossCurHpChanged = (_, _) => RecalculateCurHp();
        bossMaxHpChanged = (_, _) => RecalculateMaxHp();
    }

    public List<BossFightBase> BossFights { get; } = [];

    /// <summary>The summed current hit points of the living bosses of every active fight.</summary>
    public ReactiveInt CurHp { get; } = new(0);

    /// <summary>The summed maximum hit points of the living bosses; above 0 while the boss bar shows.</summary>
    public ReactiveInt MaxHp { get; } = new(0);

    /// <summary>The hero lost hit points since the room's first fight finished its set-up.</summary>
    public bool PlayerHasHitted { get; set; }

    public bool HasBossFights => BossFights.Count > 0;

    /// <summary>The share of the bosses' hit points left, 0 without bosses.</summary>
    public float CurHpRatio => MaxHp.Value <= 0 ? 0f : Math.Clamp((float)CurHp.Value / MaxHp.Value, 0f, 1f);

    public void Init()
    {
        CurHp.AddListener(CurHpChanged, true);
        MaxHp.AddListener(MaxHpChanged, true);
        PlayerController.I?.character?.attributes.curHp.AddListener(PlayerCurHpChanged, true);
    }

    /// <summary>Builds the fight of <paramref name="type"/> and adds it at cell (x, z); an id that names no fight is skipped.</summary>
    public async Task AddBossFightAsync(BossFightType type, int x, int z)
    {
        if (BossFightBuilder.Build(type) is not { } fight)
        {
            D.Log(Channel, string.Format(NotFoundFormat, (int)type));
            return;
        }
        await AddBossFightAsync(fight, x, z);
    }

    public async Task AddBossFightAsync(BossFightBase fight, int x, int z)
    {
        var room = generation;
        pendingSetUps++;
        try
        {
            await fight.InitAsync(x, z);
        }
        finally
        {
            if (room == generation)
                pendingSetUps--;
        }
        if (room != generation)
            return;
        if (fight.Bosses.Count > 0)
            Add(fight);
        RecalculateMaxHp();
        RecalculateCurHp();
    }

    /// <summary>Drops every fight (their bosses stay with the monster manager) and zeroes the sums.</summary>
    public void Reset()
    {
        generation++;
        pendingSetUps = 0;
        foreach (var fight in BossFights)
            fight.Release();
        BossFights.Clear();
        RecalculateMaxHp();
        RecalculateCurHp();
    }

    /// <summary>The mean position of the bosses whose bodies still exist, dead ones included; false when there is none.</summary>
    public bool CalculateBossPosition(out Vector3 position)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var fight in BossFights)
        {
            foreach (var boss in fight.Bosses)
            {
                if (!boss.IsAlive || boss.character is not { Exists: true } body)
                    continue;
                sum += body.Transform.Position;
                count++;
            }
        }
        position = count > 0 ? sum / count : Vector3.Zero;
        return count > 0;
    }

    public Vector3 CalculateBossPosition()
    {
        CalculateBossPosition(out var position);
        return position;
    }

    /// <summary>The reward, given only when the chapter goes on after this room and no wave is left in it; then the fights' own completion.</summary>
    public void Complete()
    {
        if (GameDataContainer.Chapter.CurrentChapterData is { HasMoreMaps: true, HasMoreLayers: false } plan)
        {
            plan.BossCompletedCount++;
            MagicSchoolManager.Required.AttemptDrop();
            MapStyleController.Required.NextIndex();
            if (PlayerHasHitted)
                NPCManager.Required.SpawnLuckyWheel();
            else
                NPCManager.Required.SpawnMerchant();
        }
        foreach (var fight in BossFights)
            fight.Complete();
    }

    public void RecalculateCurHp() => CurHp.Value = Sum(static a => a.curHp.Value);

    public void RecalculateMaxHp() => MaxHp.Value = Sum(static a => a.maxHp.Value);

    private void Add(BossFightBase fight)
    {
        if (BossFights.Count == 0)
            PlayerHasHitted = false;
        BossFights.Add(fight);
        foreach (var boss in fight.Bosses)
        {
            var a = boss.character!.attributes;
            a.curHp.AddListener(bossCurHpChanged, false);
            a.maxHp.AddListener(bossMaxHpChanged, false);
        }
    }

    // Runs inside the hit that took the last living boss, after that boss's own death handling has begun.
    private void CurHpChanged(int oldValue, int newValue)
    {
        if (newValue > 0 || !HasBossFights || pendingSetUps > 0)
            return;
        Complete();
        Reset();
    }

    private void MaxHpChanged(int oldValue, int newValue)
    {
    }

    private void PlayerCurHpChanged(int oldValue, int newValue)
    {
        if (newValue < oldValue)
            PlayerHasHitted = true;
    }

    private int Sum(Func<Character.Attributes.AttributesContainer, int> hp)
    {
        var total = 0;
        foreach (var fight in BossFights)
            foreach (var boss in fight.Bosses)
                if (boss.IsAlive && boss.character is { IsAlive: true } body)
                    total += hp(body.attributes);
        return total;
    }
}
