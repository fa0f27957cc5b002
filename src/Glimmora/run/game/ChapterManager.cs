using System.Collections;
using Abilities;
using AI.Monsters;
using Audio;
using Bosses;
using Character;
using Character.Attributes;
using Character.Player;
using Data;
using Data.Stage;
using FX;
using ChapterData = Data.Stage.ChapterData;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Tasks;
using Map;
using Nubrick.Helpers.Singleton;
using SaveLoad;
using SchoolMagic;
using Services.Analytics;
using UI.Common;
using Utility;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Game;

/// <summary>
/// Drives one run through its chapter: starts or resumes it, has each room built, arms the waves (on a clear or
/// by the wave timer), moves on through the exit, answers level-ups with the ability choice, and ends the run
/// once, by a win, a loss or a leave, before the return to the lobby. Moving through the plan and the
/// bookkeeping of an end live in their own classes.
/// </summary>
public sealed class ChapterManager : SingleScript<ChapterManager>
{
    public const string LevelUpText = "Level Up!";

    private static readonly WaitSeconds LevelUpFirstWait = new(0.3f);
    private static readonly WaitSeconds LevelUpSecondWait = new(0.8f);

    private readonly RunEnding ending = new();
    private Routine? spawnLayersRoutine;
    private MonsterManager? monsters;

    // The energy the run being started costs, taken in the frame its save is written.
    private int energyCost;

    public static ChapterData? Data => RunPlanNavigation.Plan;

    /// <summary>Set once the current run has been won, lost or left.</summary>
    public bool RunEnded => ending.HasEnded;

    // In battle and not yet won, lost or left.
    private bool InProgress => !ending.HasEnded && Data is { IsBattle: true };

    public void Init()
    {
        ArrangeManager.I.OnArranged += LayerComplete;
        monsters = MonsterManager.Required;
        monsters.IsAllMonstersKilled.AddListener(OnAllMonstersKilled, false);
        GameDataContainer.Stage.LevelUpRequested += LevelUp;
        GameDataContainer.Stage.NoWaveArriving = static () => ArrangeManager.I.ArrivingWaves == 0;
    }

    /// <summary>
    /// Starts a run on <paramref name="data"/>; its <paramref name="cost"/> in energy is taken in the store write that
    /// goes with the run's first save, and given back when the run then cannot start.
    /// </summary>
    public void SetChapter(ChapterData data, int cost = 0)
    {
        energyCost = cost;
        SetChapterRoutine(data).Forget("Run start");
    }

    public void SetGameState(GameStateData data) => SetGameStateRoutine(data).Forget("Run resume");

    public void ArrangeMap()
    {
        var plan = Data!;
        ArrangeManager.I.Arrange(plan.CurrentMapLayer, plan.IsFirstMap);
        // The wave timer runs on this manager, so it ends with the scene rather than outliving it on a shared runner.
        StopRoutine(spawnLayersRoutine);
        spawnLayersRoutine = StartRoutine(SpawnLayersRoutine());
    }

    public void ArrangeLayer(float delay) => ArrangeManager.I.ArrangeMonsters(Data!.CurrentMapLayer, delay);

    /// <summary>A wave was cleared or a room was arranged; nothing once the run is over (its monsters going then clear no wave).</summary>
    public void LayerComplete()
    {
        if (!InProgress)
            return;
        var plan = Data!;
        if (!plan.IsFirstMap && !plan.IsFirstLayer)
            AudioManager.I?.PlayOneShot(WaveClearVoice);
        if (plan.HasMoreLayers)
            NextLayer();
        else
            MapComplete();
    }

    public bool NextLayer()
    {
        if (!RunPlanNavigation.TryNextLayer())
        {
            MapComplete();
            return false;
        }
        ArrangeLayer(1.5f);
        return true;
    }

    public void MapComplete() => CollectorMain.Required.Release();

    public void NextMap()
    {
        var plan = Data;
        if (plan is null || ending.HasEnded)
            return;
        GameDataContainer.Global.Chapter.SetChapterProgress();
        plan.CurrentMapData.OnFinish?.Invoke();
        if (!RunPlanNavigation.TryNextMap())
        {
            ChapterComplete();
            return;
        }
        SaveAndArrange();
    }

    public bool PrevMap()
    {
        if (!RunPlanNavigation.TryPrevMap())
            return false;
        SaveAndArrange();
        return true;
    }

    public bool PrevLayer()
    {
        if (!RunPlanNavigation.TryPrevLayer())
            return false;
        ArrangeLayer(0f);
        return true;
    }

    /// <summary>Offers the ability choice after a short celebration, once the hero is alive; nothing once the run is over.</summary>
    public void LevelUp()
    {
        if (InProgress)
            StartRoutine(LevelUpRoutine());
    }

    public bool GetMap(int id, out MapData mapData) => RunPlanNavigation.GetMap(id, out mapData);

    /// <summary>After the hero's death: the one revival of the run is offered, else the run is lost; nothing once the run is over.</summary>
    public void WaitResurrection()
    {
        if (!InProgress)
            return;
        if (Data!.ResurrectionCount != 0)
            Lose();
        else
            RunPorts.Windows.Show(RunWindow.Resurrection);
    }

    public void ChapterComplete()
    {
        if (!ending.Begin(isWin: true, LevelFinishAnalyticsResult.Win))
            return;
        BulletsManager.Required.Clear();
        MonsterManager.Required.ReleaseAll();
        RunPorts.Windows.Show(RunWindow.Win);
    }

    public void Lose()
    {
        if (ending.Begin(isWin: false, LevelFinishAnalyticsResult.Lose))
            RunPorts.Windows.Show(RunWindow.Loose);
    }

    public void Leave()
    {
        if (!ending.Begin(isWin: false, LevelFinishAnalyticsResult.Leave))
            return;
        BulletsManager.Required.Clear();
        MonsterManager.Required.ReleaseAll();
        Exit();
    }

    /// <summary>Leaves the run for the lobby; nothing when no run is in progress.</summary>
    public void Exit()
    {
        if (Data is not { IsBattle: true })
            return;
        // A run that ended was counted in the write that ended it; one left unended (its room could not be built) here.
        if (!ending.HasEnded)
            GameDataContainer.Global.GameCount.Value += 1;
        ExitM();
    }

    public void SaveScore() => RunEnding.SaveScore();

    public void CalculateLoot(bool isWin) => RunEnding.CalculateLoot(isWin);

    /// <summary>Restores the hero of a saved run: abilities and the lasting cost of its maximum, school and skin, then its hit points last.</summary>
    public IEnumerator SetPlayerState(int curHp, int maxHp, MagicType magic, AbilityType[] abilities, int maxHpCost = 0)
    {
        var controller = PlayerController.Required;
        var hero = controller.character!;
        hero.ResetToDefault();
        // The reset took off the talents of the run's start; only a first room's build puts them on again.
        if (!Data!.IsFirstMap)
            AttributesController.I.ApplyStartAttributes();
        foreach (var type in abilities)
            AbilitiesManager.Required.ApplyTo(type, hero, false);
        (hero as PlayerCharacter)?.AddMaxHpCost(maxHpCost);
        MagicSchoolManager.Required.SetTo(magic, hero);
        yield return controller.SetMagicSkinAsync(magic);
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
    }

    private void SaveAndArrange()
    {
        SaveLoadManager.SaveCurrentState();
        SaveScore();
        ArrangeMap();
    }

    // Every run end comes back to the lobby through here.
    private static void ExitM() => RunEnding.ReturnToLobby();

    private void OnAllMonstersKilled(bool old, bool killed)
    {
        if (killed)
            LayerComplete();
    }

    private async Task SetChapterRoutine(ChapterData data)
    {
        await RunPorts.Windows.ShowLoadingScreen(false);
        ending.Restart(data);
        GameDataContainer.Chapter.CurrentChapterData = data;
        BossFightController.Required.Reset();
        var controller = PlayerController.Required;
        controller.character!.ResetToDefault();
        CollectorMain.Required.Reset();
        RunPorts.Room.ResetStyle();
        GameDataContainer.Loot.Clear();
        CameraMover.I?.StartFollow();
        var magic = GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value;
        MagicSchoolManager.Required.SetTo(magic, controller.character);
        await controller.SetMagicSkinAsync(magic);
        // One frame pays for the run and saves it, so a kill leaves either both or neither.
        RunTicket.Issue(data, energyCost);
        SaveLoadManager.SaveCurrentState();
        try
        {
            ArrangeMap();
        }
        catch
        {
            RunTicket.Refund();
            throw;
        }
        AnalyticsManager.LevelStartAnalytics.Report(new LevelStartAnalyticsData
        {
            GameNumber = GameDataContainer.Global.GameCount.Value,
            GameChapter = (int)data.CurrentChapterType,
            School = MagicSchoolManager.Required.Get(controller.character.Weapon),
            Energy = GameDataContainer.Global.Energy.Cur.Value,
            IsGamePlus = false,
        });
    }

    private async Task SetGameStateRoutine(GameStateData data)
    {
        await RunPorts.Windows.ShowLoadingScreen(false);
        ending.Restart(data.ChapterData!);
        BossFightController.Required.Reset();
        CollectorMain.Required.Reset();
        RunPorts.Room.ResetStyle();
        CameraMover.I?.StartFollow();
        GameDataContainer.Loot.Clear();
        var plan = data.ChapterData!;
        // The saved record has no wave timer: left at zero it would arm the next wave while the room is still being
        // built, so a resumed room starts with a full timer.
        RunPlanNavigation.RestartWaveTimer(plan);
        GameDataContainer.Chapter.CurrentChapterData = plan;
        var stage = GameDataContainer.Stage;
        stage.Exp.Value = data.Exp;
        stage.Level.Value = data.Level;
        stage.Level01.Value = data.Level01;
        stage.Hard.Value = data.Hard;
        stage.Soft.Value = data.Soft;
        GameDataContainer.Loot.Add(data.Loot);
        var hero = data.PlayerStateData;
        await GameTask.Run(this, SetPlayerState(hero.CurHP, hero.MaxHP, hero.Magic, hero.Abilities ?? [], hero.MaxHpCost));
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
            if (!ArrangeManager.I.IsArranging && RunPlanNavigation.CountDown(plan, Time.DeltaTime))
                NextLayer();
            if (!plan.IsBattle)
                yield break;
            yield return null;
        }
    }

    private static bool HeroIsAlive => PlayerController.I?.character is { IsAlive: true };

    // The hero cheers a cleared wave in its own voice.
    private static AudioClipType WaveClearVoice =>
        PlayerController.Required.character?.Skin?.sex == CharacterSexType.Male ? AudioClipType.KillLastMonsterM : AudioClipType.KillLastMonsterF;

    // A run that ends during the celebration (left from the pause menu, or won at the exit) offers no choice afterwards.
    private IEnumerator LevelUpRoutine()
    {
        yield return LevelUpFirstWait;
        if (!InProgress)
            yield break;
        AudioManager.I?.PlayOneShot(AudioClipType.LevelUp);
        if (PlayerController.Required.character is { IsAlive: true } hero)
        {
            FXManager.I?.Spawn(FXManager.I.levelUpFX, hero.Transform, Space.World, isTemporary: true);
            DynamicUI.Battle.DynamicText?.SpawnAnim2(hero.Transform, LevelUpText, DynamicTextStyle.LevelUpStyle);
        }
        CameraMover.I?.Shake();
        yield return LevelUpSecondWait;
        // A level-up just as the hero leaves a room: the choice pauses the game, so offered behind the next room's
        // cover it would hold that room's build there; it waits for the room to be uncovered.
        // A dead hero's choice would cover the revival offer: it waits until the revival has been decided.
        while (ArrangeManager.I.IsBuilding || (InProgress && !HeroIsAlive))
            yield return null;
        if (InProgress)
            RunPorts.Windows.Show(RunWindow.SelectAbility);
    }
}
