using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Bosses;
using Character.Player;
using Character.Attributes;
using Character.Summons;
using Data;
using Debuffs;
using FX;
using Game;
using Magic;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.VersionIncrementor;
using Services.Ads;
using Testing;
using Testing.RateUsAB;
using Utility;
using Utility.ItemCollector;
using Weapon.Bullet;
using ChapterData = Data.Stage.ChapterData;

namespace Map;

/// <summary>
/// The awaitable steps of the room builder. Cell (x, z) of a grid is row z, column x. A build belongs to the
/// scene it started in: every wait ends with that scene, so a build cut short by a scene switch stops there.
/// </summary>
public static class ArrangeManagerRoutines
{
    /// <summary>A warning mark lasts this much past the wait, so it is still showing when the burst comes.</summary>
    public const float MarkOverlap = 0.1f;

    public static Task ArrangeAllFirst(int[,] mapData) => Guarded(mapData, BuildFirst);

    public static Task ArrangeAllNoFirst(int[,] mapData) => Guarded(mapData, BuildLater);

    public static async Task ArrangeMapRoutine(int[,] mapData, bool withClear)
    {
        var room = RunPorts.Room;
        if (withClear)
            room.Clear();
        var tiles = new int[mapData.GetLength(0), mapData.GetLength(1)];
        ForEachCell(mapData, (id, x, z) =>
        {
            if (room.IsTile(id))
                tiles[z, x] = id;
        });
        await room.Arrange(tiles);
        await room.SetStyle();
        await RebuildNavMeshRoutine(mapData);
        await GameTask.NextFrame(GameTask.SceneEnd);
        await GameTask.NextFrame(GameTask.SceneEnd);
    }

    public static async Task RebuildNavMeshRoutine(int[,] mapData)
    {
        RunPorts.Room.RebuildNavMesh(mapData.GetLength(1), mapData.GetLength(0));
        await GameTask.NextFrame(GameTask.SceneEnd);
        await GameTask.NextFrame(GameTask.SceneEnd);
    }

    public static async Task ArrangeNPCRoutine(int[,] mapData, bool withClear)
    {
        var npcs = NPCManager.I;
        if (withClear)
            npcs?.Clear();
        ForEachCell(mapData, (id, x, z) =>
        {
            if (Enum.IsDefined((NPCType)id))
                npcs?.AddSpawnQueue((NPCType)id, x, z);
        });
        await GameTask.NextFrame(GameTask.SceneEnd);
    }

    public static async Task ArrangeMonstersRoutine(int[,] mapData, float delay, bool withClear)
    {
        var monsters = MonsterManager.Required;
        var bossFights = BossFightController.Required;
        // The wave belongs to the run it was armed in: left during the wait, that run spawns nothing, nor does a run
        // started meanwhile get it.
        var run = GameDataContainer.Chapter.CurrentChapterData;
        if (withClear)
        {
            monsters.ReleaseAll();
            bossFights.Reset();
        }
        var bosses = new List<(BossFightType Type, int X, int Z)>();
        var spawns = new List<(MonsterType Type, int X, int Z)>();
        var cells = new List<Vector3>();
        var room = RunPorts.Room;
        ForEachCell(mapData, (id, x, z) =>
        {
            if (Enum.IsDefined((BossFightType)id))
                bosses.Add(((BossFightType)id, x, z));
            else if (Enum.IsDefined((MonsterType)id))
                spawns.Add(((MonsterType)id, x, z));
            else
                return;
            cells.Add(room.CenterCellToPosition(x, 0, z));
        });
        // Until the whole wave has arrived it is still to come: the cleared room it is announced in keeps its door
        // shut, so the hero cannot leave during the announcement and the wave never lands in the next room.
        var manager = ArrangeManager.I;
        manager.ArrivingWaves++;
        try
        {
            if (delay > 0f)
                await AnnounceSpawns(cells, delay);
            if (run is not { IsBattle: true } || !ReferenceEquals(run, GameDataContainer.Chapter.CurrentChapterData))
                return;
            var started = new List<Task>(bosses.Count + spawns.Count);
            foreach (var (type, x, z) in bosses)
                started.Add(bossFights.AddBossFightAsync(type, x, z));
            foreach (var (type, x, z) in spawns)
                started.Add(monsters.SpawnAsync(type, x, z, autoStart: true));
            await Task.WhenAll(started);
            monsters.UpdateIsAllMonstersKilled();
        }
        finally
        {
            manager.ArrivingWaves--;
            GameDataContainer.Stage.UpdateDoorState();
        }
    }

    /// <summary>Holds the between-room build while the paced reward choice is open.</summary>
    public static async Task WaitAdsRoutine()
    {
        if (GameDataContainer.Chapter.CurrentChapterData!.CurrentMapData.Number < 2)
            return;
        var done = false;
        if (!(AdsManager.InterstitialAdCanBeShowedIgnoredNoAds && RunPorts.Windows.ShowInterstitialReward(() => done = true)))
            done = true;
        else
            AdsManager.InterstitialAd.UpdateTimeout();
        PlayerController.Required.joystick?.Release();
        await GameTask.WaitUntil(() => done, GameTask.SceneEnd);
    }

    /// <summary>Offers the rate prompt once per build version, after the fifth room, online, when the switch says so.</summary>
    public static void ShowRateUsRoutine()
    {
        var global = GameDataContainer.Global;
        var version = BuildVersionData.BundleVersionText;
        if ((!global.RateUsIsShowed.Value || global.RateUsShowedVersion.Value != version)
            && GameDataContainer.Chapter.CurrentChapterData!.CurrentMapData.Number > 4
            && AdsManager.HasInternet
            && TestingManager.I is { } testing && testing.TestRateUs(RateUsABType.After5Map))
            RunPorts.Windows.Show(RunWindow.RateUs);
    }

    // A build holds the room guard from its first step to its end; a request meanwhile is refused. A step that
    // fails must not keep the guard (every later room would be refused) nor leave the cover up: the failure is
    // logged and the run returns to the lobby. A build cancelled with its scene (or by quitting) only lets go of
    // the guard: there is no lobby of that scene to go back to.
    private static async Task Guarded(int[,] mapData, Func<int[,], Task> build)
    {
        var loading = GameDataContainer.Stage.NextLevelIsLoading;
        if (loading.Value)
            return;
        loading.Value = true;
        var manager = ArrangeManager.I;
        manager.IsBuilding = manager.IsArranging = true;
        try
        {
            await build(mapData);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception("Building the room failed; back to the lobby", e);
            loading.Value = false;
            ChapterManager.Required.Exit();
            await RunPorts.Windows.HideLoadingScreen();
        }
        finally
        {
            loading.Value = false;
            manager.IsBuilding = manager.IsArranging = false;
        }
    }

    private static async Task BuildFirst(int[,] mapData)
    {
        var hero = PlayerController.Required;
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        hero.DisableCharacter();
        await ArrangeMapRoutine(mapData, true);
        await ArrangeNPCRoutine(mapData, true);
        if (!plan.HasMoreLayers)
            await ArrangeMonstersRoutine(mapData, 0f, true);
        hero.Arrange(mapData.GetLength(1) / 2, 0, mapData.GetLength(0) / 2);
        AttributesController.I.ApplyStartAttributes();
        await GameTask.NextFrame(GameTask.SceneEnd);
        ClearFight();
        CameraMover.I?.SetImmediately();
        await GameTask.NextFrame(GameTask.SceneEnd);
        CameraMover.I?.ZoomAnimation();
        await GameTask.Delay(0.3f, GameTask.SceneEnd);
        await RunPorts.Windows.HideLoadingScreen();
        await GameTask.Delay(0.15f, GameTask.SceneEnd);
        if (FXManager.I is { } effects && hero.character is { } body)
            effects.Spawn(effects.firstPlayerSpawn, body.Transform.Position, isTemporary: true);
        Audio.AudioManager.I?.PlayOneShot(Audio.AudioClipType.PlayerSpawn);
        await GameTask.Delay(0.2f, GameTask.SceneEnd);
        hero.EnableCharacter();
        await GameTask.Delay(0.7f, GameTask.SceneEnd);
        // The player may have left from the pause menu since the hero appeared: the lobby gets no ability window.
        if (IsInProgress(plan))
        {
            if (!GameDataContainer.Global.IsSandBox)
                RunPorts.Windows.Show(RunWindow.SelectStartAbility);
            plan.CurrentMapData.OnStart?.Invoke();
        }
        Arranged();
    }

    private static bool IsInProgress(ChapterData plan) =>
        plan.IsBattle && ReferenceEquals(plan, GameDataContainer.Chapter.CurrentChapterData) && ChapterManager.I is not { RunEnded: true };

    private static async Task BuildLater(int[,] mapData)
    {
        var hero = PlayerController.Required;
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        await RunPorts.Windows.ShowLoadingScreen(true);
        hero.DisableCharacter();
        MonsterManager.Required.ReleaseAll();
        // The fights of released bosses go with them, and the boss bar with their hit points, even when a skip
        // leaves a boss room unfinished.
        BossFightController.Required.Reset();
        ClearFight();
        await ArrangeMapRoutine(mapData, true);
        await WaitAdsRoutine();
        await GameTask.NextFrame(GameTask.SceneEnd);
        hero.Arrange(mapData.GetLength(1) / 2, 0, mapData.GetLength(0) - 1);
        if (hero.character is { } heroBody)
            DebuffManager.I?.RestartFor(heroBody);
        await ArrangeNPCRoutine(mapData, true);
        await ArrangeMonstersRoutine(mapData, plan.HasMoreLayers ? 1.5f : 0f, false);
        hero.EnableCharacter();
        CameraMover.I?.SetImmediately();
        AttributesController.I.ApplyEachMapAttributes();
        plan.CurrentMapData.OnStart?.Invoke();
        Arranged();
        try
        {
            ShowRateUsRoutine();
        }
        catch (Exception e)
        {
            Log.Exception("The rate prompt could not be offered", e);
        }
        await RunPorts.Windows.HideLoadingScreen();
    }

    /// <summary>What a fight leaves behind when a room is built: bullets, spells, summons, floor loot (sent to the hero) and effect particles.</summary>
    public static void ClearFight()
    {
        BulletsManager.Required.Clear();
        MagicUtility.Clear();
        SummonsManager.I?.ReleaseAll();
        CollectorMain.Required.Release();
        FXManager.I?.ClearAllParticles();
    }

    // Each cell about to be filled shows its warning mark for as long as the wait, then its burst when the wait ends.
    private static async Task AnnounceSpawns(List<Vector3> cells, float delay)
    {
        var effects = FXManager.I;
        foreach (var cell in cells)
            ShowMark(effects, cell, delay + MarkOverlap);
        await GameTask.Delay(delay, GameTask.SceneEnd);
        foreach (var cell in cells)
            effects?.Spawn(effects.spawnMonsterFX, cell, isTemporary: true);
    }

    // A content mark without an effect shows nothing; one with an effect is re-timed to last the given seconds.
    private static void ShowMark(FXManager? effects, Vector3 cell, float seconds)
    {
        if (effects?.Spawn(effects.spawnMonsterMarkFX, cell, isTemporary: true) is not { Effect: { } mark } fx)
            return;
        fx.Stop(immediately: true);
        if (mark.GetComponent<ParticleSystem>() is { } particles)
            particles.Duration = seconds;
        fx.Play();
    }

    // The guard is released just before the event, so the run's handlers may already ask for the next room.
    private static void Arranged()
    {
        ArrangeManager.I.IsArranging = false;
        GameDataContainer.Stage.NextLevelIsLoading.Value = false;
        ArrangeManager.I.RaiseArranged();
    }

    private static void ForEachCell(int[,] grid, Action<int, int, int> visit)
    {
        for (var z = 0; z < grid.GetLength(0); z++)
        {
            for (var x = 0; x < grid.GetLength(1); x++)
            {
                var v = grid[z, x];
                if (v != 0)
                    visit(v - 1, x, z);
            }
        }
    }
}
