using System.Numerics;
using AI.Monsters;
using Audio;
using Character;
using Data;
using Data.ResourcesData;
using Game.Pause;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Map;
using Utility.ItemCollector;

namespace Glimmora.Tests.Run.Flow;

/// <summary>The waves of a room: armed on arrival, on a clear and by the 20 s timer; the last clear completes the room.</summary>
public sealed class WaveTests : IDisposable
{
    // At 60 frames a second each frame takes 17 ms off the timer: 1176 frames leave 8 ms of a full 20 s.
    private const int FramesLeavingTimer = 1176;

    private readonly RunRig rig = new();
    private readonly RecordingAudioBackend audio = new();

    public WaveTests()
    {
        rig.Host.Engine.Service<AudioSystem>().SetBackend(audio);
        var manager = new SceneObject("audio").AddComponent<AudioManager>();
        foreach (var voice in (AudioClipType[])[AudioClipType.KillLastMonsterM, AudioClipType.KillLastMonsterF])
            manager.fxTracks[voice] = new AudioSourceData { clip = new AudioClip(voice.ToString(), 0.5f), mixerGroup = AudioMixer.Main.Vfx };
        manager.Init();
    }

    public void Dispose() => rig.Dispose();

    private IEnumerable<string> Voices => audio.Plays.Select(p => p.Clip);

    [Fact]
    public void A_first_room_of_three_waves_arms_the_second_on_arrival_and_the_third_when_its_timer_runs_out()
    {
        StartRun(firstRoomWaves: 3);

        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromSeconds(20), RunRig.Plan.SpawnTimer);
        rig.Host.Step(FramesLeavingTimer);
        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromMilliseconds(8), RunRig.Plan.SpawnTimer);

        rig.Host.Step(1);
        Assert.Equal(2, RunRig.Plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromSeconds(20), RunRig.Plan.SpawnTimer);

        // With no wave left the timer runs on below zero and arms nothing.
        rig.Host.Step(FramesLeavingTimer + 60);
        Assert.Equal(2, RunRig.Plan.CurrentLayerIndex);
        Assert.True(RunRig.Plan.SpawnTimer < TimeSpan.Zero);
        Assert.Empty(Voices);
    }

    [Fact]
    public void The_wave_timer_stands_still_while_the_game_is_paused()
    {
        StartRun(firstRoomWaves: 3);
        var token = new PauseToken();
        PauseManager.Pause(token);
        rig.Host.StepSeconds(30f);
        PauseManager.Unpause(token);

        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromSeconds(20), RunRig.Plan.SpawnTimer);
    }

    [Theory]
    [InlineData(CharacterSexType.Male, nameof(AudioClipType.KillLastMonsterM))]
    [InlineData(CharacterSexType.Female, nameof(AudioClipType.KillLastMonsterF))]
    public void A_cleared_wave_of_a_later_room_is_cheered_in_the_heroes_voice_and_arms_the_next(CharacterSexType sex, string voice)
    {
        WearSkin(sex);
        StartRun(firstRoomWaves: 1);
        EnterSecondRoom(waves: 3);
        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.Empty(Voices);

        rig.Chapter.LayerComplete();

        Assert.Equal([voice], Voices);
        Assert.Equal(2, RunRig.Plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromSeconds(20), RunRig.Plan.SpawnTimer);
    }

    [Fact]
    public void The_last_clear_completes_the_room_and_sends_its_floor_loot_to_the_hero()
    {
        StartRun(firstRoomWaves: 1);
        EnterSecondRoom(waves: 2);
        var collected = 0;
        rig.Collector.DropItem(CollectorItemType.Gold, rig.Hero.character!.Transform.Position + new Vector3(2f, 0f, 0f), () => collected++);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0, collected);

        rig.Chapter.LayerComplete();
        rig.Host.StepUntil(() => collected > 0, "the coin flies to the hero once the room is cleared", 300);

        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.False(rig.Chapter.NextLayer());
        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
        Assert.Single(Voices);
    }

    [Fact]
    public void The_first_room_never_plays_the_voice()
    {
        WearSkin(CharacterSexType.Male);
        StartRun(firstRoomWaves: 3);

        rig.Chapter.LayerComplete();
        rig.Chapter.LayerComplete();

        Assert.Equal(2, RunRig.Plan.CurrentLayerIndex);
        Assert.Empty(Voices);
    }

    // The run's end sends its monsters away, which turns the all-killed signal: that clears no wave, and nothing cheers.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Monsters_sent_away_at_the_end_of_a_run_neither_cheer_nor_arm_a_wave(bool leave)
    {
        WearSkin(CharacterSexType.Male);
        StartRun(firstRoomWaves: 1);
        EnterSecondRoom(waves: 3);
        SpawnSlime();

        if (leave)
            rig.Chapter.Leave();
        else
        {
            rig.Chapter.Lose();
            rig.Chapter.Exit();
        }
        rig.Host.StepSeconds(2f);

        Assert.True(rig.Monsters.IsAllMonstersKilled.Value);
        Assert.Empty(Voices);
        Assert.Equal(1, RunRig.Plan.CurrentLayerIndex);
    }

    // Between the second-last and the last wave the room is empty for the announcement's 1.5 s: the wave is still to
    // come, so the door must not open (the hero could leave and the wave would land in the next room).
    [Fact]
    public void The_door_stays_shut_while_the_last_wave_is_announced_and_opens_once_it_has_fallen()
    {
        StartRun(firstRoomWaves: 1);
        RegisterMonsters();
        var plan = RunRig.Plan;
        var slimes = new int[21, 11];
        slimes[3, 2] = slimes[5, 7] = (int)MonsterType._3002_GreenSlime + 1;
        MapsResourcesData.I!.Maps[plan.CurrentChapterType]["Test_TwoWaves"] = [new int[21, 11], slimes];
        plan.Maps[1] = plan.Maps[1] with { RoomId = "Test_TwoWaves", Layers = [0, 1] };
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => arranged > 0, "the second room is arranged", 600);
        Assert.Equal(1, plan.CurrentLayerIndex);

        for (var frame = 0; rig.Monsters.MonstersOnScene.Count < 2; frame++)
        {
            Assert.False(RunRig.Stage.DoorIsOpen.Value, $"the door opened in frame {frame} of the announcement");
            Assert.True(frame < 300, "the last wave arrives");
            rig.Host.Step(1);
        }
        rig.Host.Step(2);
        Assert.False(RunRig.Stage.DoorIsOpen.Value);

        rig.Monsters.KillAll();
        rig.Host.StepUntil(() => RunRig.Stage.DoorIsOpen.Value, "the door opens once the last wave has fallen", 300);
    }

    // The paced reward choice holds a room's build for as long as the player takes: the new room's wave timer holds
    // with it, so no wave is armed behind the cover and the room starts with its first two waves only.
    [Fact]
    public void A_build_held_by_the_reward_choice_holds_the_new_rooms_wave_timer()
    {
        StartRun(firstRoomWaves: 1);
        var global = GameDataContainer.Global;
        global.RateUsIsShowed.Value = true;
        var twoMinutesAgo = Clocks.Current.TimeOfDay - TimeSpan.FromMinutes(2);
        (global.ADS.LastInterstitialShowedTime.Value, global.ADS.LastRewardShowedTime.Value) = (twoMinutesAgo, twoMinutesAgo);
        rig.Windows.HasRewardChoice = true;
        var plan = RunRig.Plan;
        plan.CurrentMapIndex = 1;
        plan.Maps[2] = plan.Maps[2] with { Layers = [0, 0, 0] };
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => rig.Windows.RewardHideStart is not null, "the reward choice", 300);

        rig.Host.StepSeconds(25f);
        Assert.Equal(0, plan.CurrentLayerIndex);
        Assert.Equal(0, arranged);

        rig.Windows.RewardHideStart!();
        rig.Host.StepUntil(() => arranged > 0, "the room is arranged once the reward is taken", 600);
        Assert.Equal(1, plan.CurrentLayerIndex);
        Assert.Equal(TimeSpan.FromSeconds(20), plan.SpawnTimer);
    }

    private void RegisterMonsters()
    {
        var templates = rig.Host.Engine.Service<TemplateRegistry>();
        MonsterTemplates.RegisterAll(templates);
        GameWeapons.RegisterAll();
        rig.Monsters.templates = MonsterTemplates.Rows();
    }

    private void SpawnSlime()
    {
        RegisterMonsters();
        _ = rig.Monsters.SpawnAsync(MonsterType._3002_GreenSlime, 2, 3, autoStart: false);
        rig.Host.StepUntil(() => rig.Monsters.MonstersOnScene.Count == 1, "the slime", 60);
        Assert.False(rig.Monsters.IsAllMonstersKilled.Value);
    }

    private void WearSkin(CharacterSexType sex)
    {
        var skin = new SceneObject("skin", rig.Hero.character!.Transform).AddComponent<CharacterSkin>();
        skin.sex = sex;
        rig.Hero.character.Skin = skin;
    }

    // Past the tutorial, so the run opens on the fixed empty room; with the room's signal already read as clear,
    // its empty waves clear nothing by themselves and only the timer or a test arms the next.
    private void StartRun(int firstRoomWaves)
    {
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        rig.Monsters.UpdateIsAllMonstersKilled();
        var plan = GameDataContainer.Chapter.CalculateChapterData();
        plan.Maps[0] = plan.Maps[0] with { Layers = [.. Enumerable.Repeat(0, firstRoomWaves)] };
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Chapter.SetChapter(plan);
        rig.Host.StepUntil(() => arranged > 0, "the first room is arranged", 600);
    }

    private void EnterSecondRoom(int waves)
    {
        var plan = RunRig.Plan;
        plan.Maps[1] = plan.Maps[1] with { Layers = [.. Enumerable.Repeat(0, waves)] };
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => arranged > 0, "the second room is arranged", 600);
    }

    private sealed class PauseToken : ICanPause;
}
