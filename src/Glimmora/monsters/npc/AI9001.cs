using System.Collections;
using System.Numerics;
using AI.Monsters;
using Data;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Utility.Extensions;
using Utility.ItemCollector;

namespace AI.NPC;

/// <summary>
/// The goblin: a treasure thief that keeps appearing at points on a circle round the hero, stays a moment and
/// vanishes again. Every hit spills goblin coins in proportion to the damage; killing it pays out the rest of its
/// purse and sends a merchant when more rooms follow, while one that outlives its time leaves and sends a devil.
/// </summary>
public class AI9001 : AIBase
{
    public const float PointSampleRadius = 0.05f;

    public int fullDrop;
    public float hitDropFactor;
    public float lifeTime;
    public float teleportationStep;
    public float teleportDuration;
    public int circlePointsCount;
    public float circleRadius;
    public float delayIn;
    public float delayOut;
    public FXElement inFX = new();
    public FXElement outFX = new();
    public FXElement emojiFX = new();
    public FXElement coinsSmallFX = new();
    public FXElement coinsLargeFX = new();

    /// <summary>Offsets from the hero, tried in order; a used one goes to the back.</summary>
    public List<Vector3> circlePoints = [];
    public int hitGold;
    public int droppedGold;
    public float initTime;
    public Transform? target;

    private FxOnScene? emoji;

    /// <summary>Binds the body, works out what hits pay, builds the shuffled circle and starts unseen.</summary>
    public override void Init()
    {
        base.Init();
        hitGold = MathUtil.RoundToInt(hitDropFactor * fullDrop);
        target = Target?.Transform;
        emoji = FXManager.I?.Spawn(emojiFX, character!.Transform, Space.Self, isTemporary: false);
        emoji?.Stop(immediately: true);
        var points = new List<Vector3>(circlePointsCount);
        for (var i = 0; i < circlePointsCount; i++)
        {
            var angle = 360f / circlePointsCount * i * MathF.PI / 180f;
            points.Add(new Vector3(circleRadius * MathF.Cos(angle), 0f, circleRadius * MathF.Sin(angle)));
        }
        circlePoints = [.. ArrayExtensions.Shuffle(points)];
        DisableCharacter();
    }

    public override IEnumerator AILoop()
    {
        initTime = Time.TimeSinceStart;
        while (true)
        {
            if (Time.TimeSinceStart - initTime > lifeTime)
            {
                NPCManager.Required.SpawnDevil();
                MonsterManager.Required.Release(this);
                yield break;
            }
            StartRoutine(Appear());
            yield return Wait(teleportationStep);
            StartRoutine(Vanish());
            yield return Wait(teleportDuration);
        }
    }

    /// <summary>
    /// The first circle point around the hero that lies on the navigation surface, which then goes to the back of
    /// the list; the hero's own position and false when none does.
    /// </summary>
    public bool NextPoint(out Vector3 point)
    {
        var hero = target!.Position;
        for (var i = 0; i < circlePointsCount && i < circlePoints.Count; i++)
        {
            if (!NavigationWorld.Current.SamplePosition(hero + circlePoints[i], PointSampleRadius, AreaMask, out var hit))
                continue;
            var used = circlePoints[i];
            circlePoints.RemoveAt(i);
            circlePoints.Add(used);
            point = hit.Position;
            return true;
        }
        point = hero;
        return false;
    }

    /// <summary>Comes in at the next circle point (or stays unseen this time when there is none).</summary>
    public IEnumerator Appear()
    {
        if (!NextPoint(out var point))
            yield break;
        FXManager.I?.Spawn(inFX, point, isTemporary: true);
        emoji?.Play();
        yield return Wait(delayIn);
        character!.Warp(point);
        EnableCharacter();
    }

    public IEnumerator Vanish()
    {
        FXManager.I?.Spawn(outFX, character!.Transform.Position, isTemporary: true);
        emoji?.Stop(immediately: true);
        yield return Wait(delayOut);
        DisableCharacter();
    }

    /// <summary>Each hit spills its share of the purse: the lost part of the maximum hit points times what hits pay.</summary>
    public override void OnHpChanged(int oldValue, int newValue)
    {
        var loss = oldValue - newValue;
        if (loss > 0)
        {
            var coins = MathUtil.RoundToInt((float)loss / character!.attributes.maxHp.Value * hitGold);
            droppedGold += coins;
            FXManager.I?.Spawn(coinsSmallFX, character.Transform, Space.Self, isTemporary: true);
            DropGoblinGold(coins);
        }
        base.OnHpChanged(oldValue, newValue);
    }

    /// <summary>
    /// Killed: the rest of the purse, a merchant when more rooms follow, and gone at once. No death animation, no
    /// killed event and none of a monster's loot.
    /// </summary>
    public override void OnDied(Action? callback)
    {
        StopAI();
        FXManager.I?.Spawn(coinsLargeFX, character!.Transform.Position, isTemporary: true);
        DropGoblinGold(fullDrop - droppedGold);
        if (GameDataContainer.Chapter.CurrentChapterData is { HasMoreMaps: true })
            NPCManager.Required.SpawnMerchant();
        MonsterManager.Required.Release(this);
    }

    // Each goblin coin is worth one of the run's gold.
    private void DropGoblinGold(int count)
    {
        var collector = CollectorMain.Required;
        var at = character!.Transform.Position;
        for (var i = 0; i < count; i++)
            collector.DropItem(CollectorItemType.GoblinGold, at, static () => GameDataContainer.Stage.Soft.Value += 1);
    }
}
