using System.Collections;
using Abilities;
using AI.Monsters;
using Audio;
using Bosses;
using Character.Player;
using Data;
using Data.Global.Chapter;
using Data.Loot;
using Data.Stage;
using ChapterData = Data.Stage.ChapterData;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Tasks;
using Magic;
using Map;
using Nubrick.Helpers;
using Nubrick.Helpers.Extensions;
using Nubrick.Helpers.Singleton;
using SaveLoad;
using Services.Analytics;
using Utility;
using Utility.ItemCollector;

namespace Game;

/// <summary>
/// Drives one run through its chapter: starts or resumes it, has each room built, arms the waves (on a clear or
/// by the wave timer), moves on through the exit, answers level-ups with the ability choice, and ends the run
/// once, by a win, a loss or a leave, before the return to the lobby.
/// </summary>
public sealed class ChapterManager : SingleScript<ChapterManager>
{
    private static readonly WaitSeconds LevelUpFirstWait = new(0.3f);
    private static readonly WaitSeconds LevelUpSecondWait = new(0.8f);

    private Routine? spawnLayersRoutine;
    private MonsterManager? monsters;

    // A run ends once: a second end (the exit touched again after the win, a developer-panel complete, two
    // revival outcomes) would grant the loot list a second time.
    private bool runEnded;

    public static ChapterData? Data => GameDataContainer.Chapter.CurrentChapterData;

    /// <summary>Set once the current run has been won, lost or left.</summary>
    public bool RunEnded => runEnded;

    public void Init()
    {
        ArrangeManager.I.OnArranged += LayerComplete;
        monsters = MonsterManager.I;
        monsters?.IsAllMonstersKilled.AddListener(OnAllMonstersKilled, false);
        GameDataContainer.Stage.LevelUpRequested += LevelUp;
    }

    public void SetChapter(ChapterData data) => SetChapterRoutine(data).Forget("Run start");

    public void SetGameState(GameStateData data) => SetGameStateRoutine(data).Forget("Run resume");

    public void ArrangeMap()
    {
        var plan = Data!;
        ArrangeManager.I.Arrange(plan.CurrentMapLayer, plan.IsFirstMap);
        RoutineRunner.I.Stop(ref spawnLayersRoutine);
        spawnLayersRoutine = RoutineRunner.I.Run(SpawnLayersRoutine());
    }

    public void ArrangeLayer(float delay) => ArrangeManager.I.ArrangeMonsters(Data!.CurrentMapLayer, delay);

    public void LayerComplete()
    {
        var plan = Data;
        if (plan is null)
            return;
        if (!plan.IsFirstMap && !plan.IsFirstLayer)
            AudioManager.I?.PlayOneShot(AudioClipType.KillLastMonsterM);
        if (plan.HasMoreLayers)
            NextLayer();
        else
            MapComplete();
    }

    public bool NextLayer()
    {
        var plan = Data!;
        if (!plan.HasMoreLayers)
        {
            MapComplete();
            return false;
        }
        plan.CurrentLayerIndex += 1;
        plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;
        ArrangeLayer(1.5f);
        return true;
    }

    public void MapComplete() => CollectorMain.I?.Release();

    public void NextMap()
    {
        var plan = Data;
        if (plan is null || runEnded)
            return;
        GameDataContainer.Global.Chapter.SetChapterProgress();
        plan.CurrentMapData.OnFinish?.Invoke();
        if (!plan.HasMoreMaps)
        {
            ChapterComplete();
            return;
        }
        plan.CurrentLayerIndex = 0;
        plan.CurrentMapIndex += 1;
        plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;
        SaveLoadManager.SaveCurrentState();
        SaveScore();
        ArrangeMap();
    }

    public bool PrevMap()
    {
        var plan = Data!;
        if (plan.CurrentMapIndex <= 0)
            return false;
        plan.CurrentLayerIndex = 0;
        plan.CurrentMapIndex -= 1;
        plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;
        SaveLoadManager.SaveCurrentState();
        SaveScore();
        ArrangeMap();
        return true;
    }

    public bool PrevLayer()
    {
        var plan = Data!;
        if (plan.CurrentLayerIndex <= 0)
            return false;
        plan.CurrentLayerIndex -= 1;
        plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;
        ArrangeLayer(0f);
        return true;
    }

    /// <summary>Offers the ability choice after a short celebration; nothing once the run is over or the hero is dead.</summary>
    public void LevelUp()
    {
        if (Data is not { IsBattle: true } || PlayerController.I?.character is not { IsAlive: true })
            return;
        StartRoutine(LevelUpRoutine());
    }

    public bool GetMap(int id, out MapData mapData)
    {
        var maps = Data?.Maps;
        if (maps is not null && id >= 0 && id < maps.Count)
        {
            mapData = maps[id];
            return true;
        }
        mapData = default;
        return false;
    }

    public void WaitResurrection()
    {
        if (Data!.ResurrectionCount != 0)
            Lose();
        else
            RunPorts.Windows.Show(RunWindow.Resurrection);
    }

    public void ChapterComplete()
    {
        if (!BeginEnd(isWin: true, LevelFinishAnalyticsResult.Win))
            return;
        MonsterManager.I?.ReleaseAll();
        RunPorts.Windows.Show(RunWindow.Win);
    }

    public void Lose()
    {
        if (BeginEnd(isWin: false, LevelFinishAnalyticsResult.Lose))
            RunPorts.Windows.Show(RunWindow.Loose);
    }

    public void Leave()
    {
        if (!BeginEnd(isWin: false, LevelFinishAnalyticsResult.Leave))
            return;
        MonsterManager.I?.ReleaseAll();
        Exit();
    }

    /// <summary>Leaves the finished run for the lobby; nothing when no run is in progress.</summary>
    public void Exit()
    {
        if (Data is not { IsBattle: true })
            return;
        GameDataContainer.Global.GameCount.Value += 1;
        ExitM();
    }

    public void SaveScore()
    {
        var plan = Data!;
        var score = GameDataContainer.Global.Score;
        if (score.IsBest(plan.CurrentChapterType, plan.CurrentMapNumber))
            score.SetScore(plan.CurrentChapterType, plan.CurrentMapNumber);
    }

    public void CalculateLoot(bool isWin)
    {
        var loot = GameDataContainer.Loot;
        loot.Add(LootItemData.SoftTemplate(GameDataContainer.Stage.Soft.Value));
        if (isWin && Data!.CurrentChapterType.Next(out ChapterType next)
            && GameDataContainer.Global.Chapter.Datas.TryGetValue(next, out var chapter) && !chapter.IsOpen.Value)
            loot.Add(LootItemData.ChapterTemplate(next));
    }

    /// <summary>Restores the hero of a saved run: abilities, school and skin, then its hit points last.</summary>
    public IEnumerator SetPlayerState(int curHp, int maxHp, MagicType magic, AbilityType[] abilities)
    {
        var hero = PlayerController.I!.character!;
        hero.ResetToDefault();
        foreach (var type in abilities)
            AbilitiesManager.I?.ApplyTo(type, hero, false);
        MagicSchoolManager.I?.SetTo(magic, hero);
        yield return PlayerController.I.SetMagicSkinAsync(magic);
        hero.attributes.maxHp.Value = maxHp;
        hero.attributes.curHp.Value = curHp;
    }

    protected override void OnSingletonDestroyed()
    {
        ArrangeManager.I.OnArranged -= LayerComplete;
        if (monsters is not null)
            monsters.IsAllMonstersKilled.OnChangedEvent -= OnAllMonstersKilled;
        if (GameDataContainer.IsLoaded)
            GameDataContainer.Stage.LevelUpRequested -= LevelUp;
        RoutineRunner.I.Stop(ref spawnLayersRoutine);
    }

    private void OnAllMonstersKilled(bool old, bool killed)
    {
        if (killed)
            LayerComplete();
    }

    private async Task SetChapterRoutine(ChapterData data)
    {
        await RunPorts.Windows.ShowLoadingScreen(false);
        runEnded = false;
        GameDataContainer.Chapter.CurrentChapterData = data;
        BossFightController.I?.Reset();
        var controller = PlayerController.I!;
        controller.character!.ResetToDefault();
        CollectorMain.I?.Reset();
        RunPorts.Room.ResetStyle();
        GameDataContainer.Loot.Clear();
        CameraMover.I?.StartFollow();
        var magic = GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value;
        MagicSchoolManager.I?.SetTo(magic, controller.character);
        await controller.SetMagicSkinAsync(magic);
        SaveLoadManager.SaveCurrentState();
        ArrangeMap();
        AnalyticsManager.LevelStartAnalytics.Report(new LevelStartAnalyticsData(
            GameDataContainer.Global.GameCount.Value, data.CurrentChapterType, MagicSchoolManager.I?.Get(controller.character.Weapon) ?? MagicType.None,
            GameDataContainer.Global.Energy.Cur.Value, false));
    }

    private async Task SetGameStateRoutine(GameStateData data)
    {
        await RunPorts.Windows.ShowLoadingScreen(false);
        runEnded = false;
        BossFightController.I?.Reset();
        CollectorMain.I?.Reset();
        RunPorts.Room.ResetStyle();
        CameraMover.I?.StartFollow();
        GameDataContainer.Loot.Clear();
        var plan = data.ChapterData!;
        // The saved record has no wave timer: left at zero it would arm the next wave while the room is still being
        // built, so a resumed room starts with a full timer.
        plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;
        GameDataContainer.Chapter.CurrentChapterData = plan;
        var stage = GameDataContainer.Stage;
        stage.Exp.Value = data.Exp;
        stage.Level.Value = data.Level;
        stage.Level01.Value = data.Level01;
        stage.Hard.Value = data.Hard;
        stage.Soft.Value = data.Soft;
        GameDataContainer.Loot.Add(data.Loot);
        var hero = data.PlayerStateData;
        await GameTask.Run(this, SetPlayerState(hero.CurHP, hero.MaxHP, hero.Magic, hero.Abilities ?? []));
        ArrangeMap();
    }

    private IEnumerator SpawnLayersRoutine()
    {
        var plan = Data;
        if (plan is not { IsBattle: true })
            yield break;
        yield return null;
        while (true)
        {
            if (!ArrangeManager.I.IsArranging)
                CountDown(plan);
            if (!plan.IsBattle)
                yield break;
            yield return null;
        }
    }

    private void CountDown(ChapterData plan)
    {
        plan.SpawnTimer -= TimeSpan.FromMilliseconds(Math.Round(Time.DeltaTime * 1000.0, MidpointRounding.AwayFromZero));
        if (plan.SpawnTimer < TimeSpan.Zero && plan.HasMoreLayers)
            NextLayer();
    }

    private IEnumerator LevelUpRoutine()
    {
        yield return LevelUpFirstWait;
        AudioManager.I?.PlayOneShot(AudioClipType.LevelUp);
        yield return LevelUpSecondWait;
        RunPorts.Windows.Show(RunWindow.SelectAbility);
    }

    // The shared first steps of the three ends; false when the run already ended.
    private bool BeginEnd(bool isWin, LevelFinishAnalyticsResult result)
    {
        if (runEnded || Data is not { IsBattle: true })
            return false;
        runEnded = true;
        SaveScore();
        CalculateLoot(isWin);
        GameDataContainer.Loot.TakeAll();
        AnalyticsManager.LevelFinishAnalytics.Report(LevelFinishAnalyticsData.Template(result));
        return true;
    }

    private void ExitM()
    {
        Data!.IsBattle = false;
        CollectorMain.I?.Reset();
        MonsterManager.I?.ReleaseAll();
        RunPorts.Room.Clear();
        AbilitiesManager.I?.ResetPools();
        BossFightController.I?.Reset();
        GameDataContainer.Loot.Clear();
        var stage = GameDataContainer.Stage;
        stage.Level.Value = 0;
        stage.Level01.Value = 0f;
        stage.Soft.Value = 0;
        stage.Exp.Value = 0;
        if (PlayerController.I is { } controller)
        {
            controller.character?.ResetToDefault();
            controller.DisableCharacter();
        }
        SaveLoadManager.SaveCurrentState();
        RunPorts.Windows.Show(RunWindow.Lobby);
    }
}
