using System.Numerics;
using Bosses;
using Character;
using Character.Attributes;
using Character.Player;
using Data;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Random;
using Nubrick.Helpers;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;
using Services.Analytics;
using Utility.ItemCollector;

namespace AI.Monsters;

/// <summary>
/// Owns every monster, boss and helper on the floor: spawns them by kind from their templates, finds the hero's
/// nearest enemy, drops a dead monster's loot and destroys monsters when they go. Its all-monsters-killed signal
/// ends waves and rooms, opens the door and lets event characters in.
/// </summary>
public sealed class MonsterManager : SingleScript<MonsterManager>
{
    public const string Channel = "m_monster";
    public const string NotFoundFormat = "Monster not found {0}";

    private static readonly Quaternion FacingViewer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public List<AssetReferenceContainer<MonsterType>> templates = [];
    public Transform? parent;

    // Hostile spawns still waiting for their templates: a monster on its way already counts for the room, a
    // helper of the hero's side never does.
    private int pendingSpawns;

    // Whether each kind spawned so far fights on a monsters' team, read once from its stat record.
    private readonly Dictionary<MonsterType, bool> hostileKinds = [];

    // Raised by every release of the whole floor, so that a spawn still on its way then does not arrive after it.
    private int clearing;

    public ReactiveBool IsAllMonstersKilled { get; } = new(false);

    /// <summary>Every monster spawned and not yet released, in the order their spawns completed.</summary>
    public List<AIBase> MonstersOnScene { get; } = [];

    /// <summary>The timing jitter, drawn anew at each read: 1 ± the configured spread.</summary>
    public static float RandomDisp => 1f + GameDataContainer.Global.Config.AIDisp * GlobalRandom.Range(-1f, 1f);

    public void Init()
    {
        BossFightController.I?.Init();
        var stage = GameDataContainer.Stage;
        stage.AllMonstersKilled = () => IsAllMonstersKilled.Value;
        IsAllMonstersKilled.AddListener((_, _) => stage.UpdateDoorState(), true);
    }

    /// <summary>At the centre of cell (x, z), facing the viewer.</summary>
    public Task<AIBase?> SpawnAsync(MonsterType type, int x, int z, bool autoStart) =>
        SpawnAsync(type, RunPorts.Room.CenterCellToPosition(x, 0, z), FacingViewer, autoStart);

    public Task<AIBase?> SpawnAsync(MonsterType type, Vector3 position, bool autoStart) =>
        SpawnAsync(type, position, Quaternion.Identity, autoStart);

    /// <summary>
    /// Kind 0, or a kind with no template and no fallback, spawns nothing; so does a spawn overtaken by a release of
    /// the whole floor (the room it was meant for is gone). Until it arrives it keeps the room from being cleared.
    /// </summary>
    public async Task<AIBase?> SpawnAsync(MonsterType type, Vector3 position, Quaternion rotation, bool autoStart)
    {
        if (type == 0 || GetReference(type) is not { } key)
            return null;
        var root = await Arrival(key, position, rotation, IsHostile(type));
        if (root is null)
            return null;
        var monster = root.GetComponent<AIBase>()
            ?? throw new InvalidOperationException($"The template '{key}' of monster {(int)type} has no behaviour.");
        monster.character!.Warp(position);
        root.Name += "__" + VectorText.Format(position);
        monster.Init();
        MonstersOnScene.Add(monster);
        AttributesController.I.ApplyForMonster(monster.character);
        UpdateIsAllMonstersKilled();
        if (autoStart)
            monster.StartAI();
        return monster;
    }

    public AssetReferenceContainer<MonsterType>? GetRow(MonsterType type)
    {
        foreach (var row in templates)
            if (row.Key == type)
                return row;
        return null;
    }

    /// <summary>
    /// The kind's template, else (said on the monster channel) the fallback's: 5001 for bosses, 3001 for the rest.
    /// A fallback without a template of its own ends the search rather than starting it again.
    /// </summary>
    public string? GetReference(MonsterType type)
    {
        if (Usable(type) is { } key)
            return key;
        D.Log(Channel, string.Format(NotFoundFormat, (int)type));
        var fallback = ((int)type).ToString()[0] == '5' ? MonsterType._5001_Boss_RoundFireDragon : MonsterType._3001_GreenWingedBat;
        if (Usable(fallback) is { } fallbackKey)
            return fallbackKey;
        Log.Error($"Monster {(int)type} and its fallback {(int)fallback} have no template; nothing is spawned.");
        return null;
    }

    public CharacterBase? FindClosestEnemy(Vector3 position, AttributeArrInt enemyTeams) =>
        FindClosestEnemy(position, enemyTeams, out var character) ? character : null;

    /// <summary>The nearest living, shown enemy, one in clear sight (no prop between) before any behind props.</summary>
    public bool FindClosestEnemy(Vector3 position, AttributeArrInt enemyTeams, out CharacterBase? character)
    {
        character = null;
        var best = float.PositiveInfinity;
        var clearFound = false;
        var props = MaskContainer.I.Props;
        foreach (var monster in MonstersOnScene)
        {
            if (monster.character is not { } candidate || !enemyTeams.Contains(candidate.attributes.team.Value)
                || !candidate.IsAlive || !monster.CharacterIsEnabled)
                continue;
            var at = candidate.Transform.Position;
            var d = Vector3.Distance(position, at);
            var clear = !PhysicsWorld.Current.Linecast(position, at, out _, props);
            if (clear ? clearFound && d >= best : clearFound || d >= best)
                continue;
            clearFound |= clear;
            (character, best) = (candidate, d);
        }
        return character is not null;
    }

    /// <summary>The loot of a monster at its death: experience, its coins (reported even when none), up to three hearts, and the hero's bloodthirst.</summary>
    public void Drop(AIBase monster)
    {
        var body = monster.character!;
        var a = body.attributes;
        var at = body.Transform.Position;
        var exp = a.exp.Value;
        if (exp > 0)
            CollectorMain.Required.DropItem(CollectorItemType.Exp, () => AddExp(exp));
        var coins = a.goldDropGold1.Value;
        var gold = a.goldDropGold2.Value;
        HeroLoot.DropCoins(at, coins, gold);
        AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
        {
            Category = SoftCurrencyAnalyticsCategory.Reward,
            ItemId = SoftCurrencyAnalyticsItemId.KillMonsters,
            Value = coins * gold,
        });
        foreach (var chance in (ReadOnlySpan<float>)[a.hpDrop1.Value, a.hpDrop2.Value, a.hpDrop3.Value])
            if (GlobalRandom.Value * 100f <= chance)
                HeroLoot.DropHeart(at);
        Abilities.HeroStatRules.OnKilled(body);
    }

    /// <summary>Removes a listed monster and destroys it at the end of the frame; any other is left alone.</summary>
    public void Release(AIBase monster)
    {
        if (!MonstersOnScene.Contains(monster))
            return;
        monster.ReleaseCharacter();
        MonstersOnScene.Remove(monster);
        monster.Object.Destroy();
        UpdateIsAllMonstersKilled();
    }

    public void ReleaseAll()
    {
        clearing++;
        while (MonstersOnScene.Count > 0)
            Release(MonstersOnScene[0]);
    }

    public void KillAll()
    {
        foreach (var monster in MonstersOnScene.ToArray())
            monster.Kill();
    }

    /// <summary>Sets the signal, on changes only, to whether no monster of team 1 or 2 is left.</summary>
    public void UpdateIsAllMonstersKilled()
    {
        var none = pendingSpawns == 0 && !MonstersOnScene.Exists(static m => m.character is { } c && AttributesContainer.IsHostile(c.attributes.team.Value));
        if (IsAllMonstersKilled.Value != none)
            IsAllMonstersKilled.Value = none;
    }

    private async Task<SceneObject?> Arrival(string key, Vector3 position, Quaternion rotation, bool hostile)
    {
        var started = clearing;
        var pending = hostile ? 1 : 0;
        pendingSpawns += pending;
        UpdateIsAllMonstersKilled();
        SceneObject? root = null;
        try
        {
            root = await Engine.Current.Service<TemplateRegistry>().InstantiateAsync(key, position, rotation, parent);
        }
        finally
        {
            pendingSpawns -= pending;
            if (root is null)
                UpdateIsAllMonstersKilled();
        }
        if (started == clearing)
            return root;
        root.Destroy();
        UpdateIsAllMonstersKilled();
        return null;
    }

    /// <summary>A kind on team 1 or 2 by its stat record; a kind without a readable record (it spawns as a fallback) counts as one.</summary>
    private bool IsHostile(MonsterType type)
    {
        if (!hostileKinds.TryGetValue(type, out var hostile))
        {
            try
            {
                hostile = AttributesContainer.IsHostile(AttributesRecord.Load(((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture)).team.DefaultValue);
            }
            catch (InvalidDataException)
            {
                hostile = true;
            }
            hostileKinds[type] = hostile;
        }
        return hostile;
    }

    private static void AddExp(int exp)
    {
        var factor = PlayerController.I?.character?.attributes.expFactor.Value ?? 1f;
        GameDataContainer.Stage.AddExp((int)(factor * exp));
    }

    private string? Usable(MonsterType type) => GetRow(type) is { Reference.Length: > 0 } row ? row.Reference : null;
}
