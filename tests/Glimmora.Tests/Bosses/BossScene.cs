using AI.Bosses;
using AI.Monsters;
using Audio;
using Glimmora.Content.Sound;
using Glimmora.Platform.Audio;
using Bosses;
using Character.Player;
using Data;
using Data.Stage;
using Game;
using Glimmora.Tests.Support;
using System.Numerics;

namespace Glimmora.Tests.Bosses;

/// <summary>
/// The real game in the first room of a chapter 1 run (11 x 21 cells, the hero at cell (5, 10)), its hero unarmed and
/// hard to kill so that bosses can be watched at length; bosses are added through the boss fight controller as the
/// room builder adds them.
/// </summary>
internal sealed class BossScene : IDisposable
{
    private readonly MainSceneHost game;

    public BossScene()
    {
        game = MainSceneHost.AfterTutorial();
        Hero = game.StartRun();
        Hero.Weapon = null;
        Hero.attributes.lives.Value = 1000;
        Host.Engine.Service<AudioSystem>().SetBackend(Audio);
    }

    /// <summary>Every sound played since the run's first room stood.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    public bool Played(AudioClipType sound) => Audio.Plays.Any(p => p.Clip == EffectRecipes.ClipName(sound));

    /// <summary>When <paramref name="sound"/> was played, each time, in seconds of unscaled time.</summary>
    public List<float> PlayTimes(AudioClipType sound) => [.. Audio.Plays.Where(p => p.Clip == EffectRecipes.ClipName(sound)).Select(p => p.Time)];

    public MainSceneHost Game => game;

    public Glimmora.Platform.Hosting.GameHost Host => game.Host;

    public PlayerCharacter Hero { get; }

    public static BossFightController Controller => BossFightController.Required;

    public static MonsterManager Monsters => MonsterManager.Required;

    public static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    /// <summary>Adds the fight at cell (x, z) and steps until its set-up has finished.</summary>
    public BossFightBase Add(BossFightBase fight, int x = 5, int z = 4)
    {
        var added = Controller.AddBossFightAsync(fight, x, z);
        Host.StepUntil(() => added.IsCompleted, "the fight's set-up", 120);
        added.GetAwaiter().GetResult();
        return fight;
    }

    public BossFightBase Add(BossFightType type, int x = 5, int z = 4) => Add(BossFightBuilder.Build(type)!, x, z);

    /// <summary>The one boss of a one-boss fight, with a weapon that records its requests (and fires them through its own weapon).</summary>
    public T Boss<T>(BossFightType type, out RecordingWeapon shots, int x = 5, int z = 4) where T : AIBase
    {
        var boss = (T)Assert.Single(Add(type, x, z).Bosses);
        shots = RecordingWeapon.On(boss.character!);
        return boss;
    }

    /// <summary>The boss of a one-boss fight whose shuffle box is made to hold only <paramref name="attack"/>, before its first choice.</summary>
    public T Forced<T>(BossFightType type, int attack, out RecordingWeapon shots) where T : ShuffleBoxBoss
    {
        var boss = Boss<T>(type, out shots);
        boss.attackShuffleBox.Clear();
        boss.attackShuffleBox.Add(attack);
        return boss;
    }

    /// <summary>A boss of <paramref name="kind"/> spawned at cell (x, z) through the monster manager, not started.</summary>
    public T Spawn<T>(MonsterType kind, int x, int z) where T : AIBase
    {
        var spawn = Monsters.SpawnAsync(kind, x, z, autoStart: false);
        Host.StepUntil(() => spawn.IsCompleted, "the boss to arrive", 60);
        return (T)spawn.Result!;
    }

    /// <summary>The world centre of cell (x, z) of the room.</summary>
    public static Vector3 Cell(int x, int z) => RunPorts.Room.CenterCellToPosition(x, 0, z);

    public void Dispose() => game.Dispose();
}
