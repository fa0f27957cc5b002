/*
 * Checks the hero's fight inside a real run: the arrival, the choice of target, a level-up and the
 * clean-up between rooms. The constructor swaps in a recording audio backend and counts arranged
 * rooms before a run starts, so sounds and builds are caught from the first one on. Tests call
 * Play, wait until the hero is enabled, and then place monsters themselves. Brief sights such as
 * bursts, shakes and floating texts are gathered within the StepUntil callbacks, since they may be
 * gone when the wait ends.
 */
using System.Numerics;
using AI.Monsters;
using Character;
using Character.Player;
using Data;
using Debuffs;
using FX;
using Game;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using Map;
using Nubrick.Helpers.CameraContainer;
using UI.Battle;
using UI.Common;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Glimmora.Tests.Scenarios;

/// <summary>The hero in the rooms of a real run: its arrival, its own attacks, its level-ups, and what a room change leaves behind.</summary>
public sealed class HeroFightScenarioTests : IDisposable
{
    private readonly MainSceneHost game;
    private readonly RecordingAudioBackend audio = new();
    /// <summary>
    /// Rooms built since the constructor; the room change test waits for the second.
    /// </summary>
    private int arranged;

    public HeroFightScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
        game.Host.Engine.Service<AudioSystem>().SetBackend(audio);
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    public void Dispose() => game.Dispose();

    private static PlayerController Player => PlayerController.I!;

    private static CharacterBase Hero => Player.character!;

    [Fact]
    public void The_first_room_zooms_in_on_the_hero_who_arrives_in_a_burst_with_its_sound()
    {
        var camera = MainCameraContainer.I!.Cam;
        // Read in the lobby, before the run zooms the camera out, so it is the size the view has
        // to return to.
        var baseSize = camera.OrthographicSize;
        Play();
        var widest = 0f;
        var burstAtHero = false;
        game.Host.StepUntil(() =>
        {
            // The widest view and the burst pass while the hero is still appearing, so they are
            // sampled on each frame of the wait.
            widest = MathF.Max(widest, camera.OrthographicSize);
            burstAtHero |= Effects(EffectTemplates.Key("spawn")).Any(p => Vector3.Distance(p.Transform.Position, Hero.Transform.Position) < 0.01f);
            return Player.CharacterIsEnabled;
        }, "the hero to appear", 600);
        // The zoom may still be closing in when the hero is enabled.
        game.Host.StepSeconds(2f);

        Assert.True(widest > baseSize * 1.2f, "the view starts zoomed out");
        Assert.Equal(baseSize, camera.OrthographicSize, 1e-3f);
        Assert.True(burstAtHero, "the arrival burst plays where the hero stands");
        Assert.Contains(audio.Plays, p => p.Clip == ClipOf(Audio.AudioClipType.PlayerSpawn));
    }

    [Fact]
    public void Standing_still_the_hero_shoots_the_nearest_monster_and_hits_it()
    {
        Play();
        game.Host.StepUntil(() => Player.CharacterIsEnabled, "the hero to appear", 600);
        // About 3.2 units from the hero (1 across, 3 deep), against about 5.8 for the other one (3
        // across, 5 deep).
        var near = Spawn(Hero.Transform.Position + new Vector3(-1f, 0f, 3f));
        var far = Spawn(Hero.Transform.Position + new Vector3(3f, 0f, 5f));
        var (nearFull, farFull) = (near.attributes.curHp.Value, far.attributes.curHp.Value);

        game.Host.StepUntil(() => near.attributes.curHp.Value < nearFull, "the hero's shot to hit the nearer monster", 180);

        Assert.Same(near, Player.Target.Value);
        // The farther monster's untouched health shows that the shots went to the nearer one.
        Assert.Equal(farFull, far.attributes.curHp.Value);
    }

    [Fact]
    public void A_level_up_rises_over_the_hero_with_its_effect_and_a_shake_before_the_ability_choice()
    {
        Play();
        game.Host.StepUntil(() => Player.CharacterIsEnabled && !GameDataContainer.Stage.NextLevelIsLoading.Value, "the hero to appear", 600);
        game.Host.StepSeconds(1f);
        var camera = MainCameraContainer.I!.Cam.Transform;
        var (shaken, texts) = (false, new HashSet<string>());

        // Exactly the first threshold, enough for one level-up.
        GameDataContainer.Stage.AddExp(GameDataContainer.Stage.ExpLevels[0]);
        // Two waits in a row prove the order: the effect has to show up first, and then the
        // ability choice. Both sample the shake and the texts, as either may fall in either
        // stretch.
        game.Host.StepUntil(() =>
        {
            shaken |= camera.LocalRotation != Quaternion.Identity;
            texts.UnionWith(FloatingTexts());
            return Effects(EffectTemplates.Key("level_up")).Any();
        }, "the level-up effect", 60);
        game.Host.StepUntil(() =>
        {
            shaken |= camera.LocalRotation != Quaternion.Identity;
            texts.UnionWith(FloatingTexts());
            return MainSceneHost.IsShown<SelectAbilityWindow>();
        }, "the ability choice", 120);

        Assert.Contains(ChapterManager.LevelUpText, texts);
        Assert.True(shaken, "the camera shakes");
        Assert.Contains(audio.Plays, p => p.Clip == ClipOf(Audio.AudioClipType.LevelUp));
    }

    [Fact]
    public void Nothing_of_a_rooms_fight_follows_into_the_next_room_or_the_lobby()
    {
        Play();
        game.Host.StepUntil(() => Player.CharacterIsEnabled && !GameDataContainer.Stage.NextLevelIsLoading.Value, "the hero to appear", 600);
        var monster = Spawn(Hero.Transform.Position + new Vector3(0f, 0f, 6f));
        // The debuff lasts across rooms and counts its restarts, so the test can tell one that was
        // kept from one that was dropped or restarted twice.
        DebuffManager.I!.ApplyTo(Hero, new RoomCountingDebuff());
        var collected = 0;
        // Dropped about 4.2 units away, so that it is still lying there when the room changes; the
        // callback counts its arrival.
        CollectorMain.Required.DropItem(CollectorItemType.Gold, Hero.Transform.Position + new Vector3(3f, 0f, 3f), () => collected++);
        // Waits for a live bullet, or the check after the room change would have nothing to prove.
        game.Host.StepUntil(() => BulletsManager.I!.BulletsOnScene.Any(b => b.State == BulletState.Active), "a shot in flight", 180);

        ChapterManager.I!.NextMap();
        // The run's first room made the count 1, so 2 means the next one is built.
        game.Host.StepUntil(() => arranged >= 2, "the next room", 900);

        Assert.DoesNotContain(BulletsManager.I!.BulletsOnScene, b => b.State == BulletState.Active);
        Assert.False(monster.Exists);
        // Single and the count of 1 together show that the debuff was neither doubled nor lost,
        // and was restarted once.
        Assert.Equal(1, Assert.IsType<RoomCountingDebuff>(Assert.Single(DebuffManager.I.CharacterDebuffs(Hero))).Restarts);

        game.Host.StepUntil(() => Player.CharacterIsEnabled && !GameDataContainer.Stage.NextLevelIsLoading.Value, "the hero in the new room", 600);
        // The old room's loot was sent after the hero, not lost.
        game.Host.StepUntil(() => collected == 1, "the first room's coin to reach the hero", 300);
        // The first monster went with its room, so the new one needs a target before the hero
        // shoots again.
        Spawn(Hero.Transform.Position + new Vector3(0f, 0f, 6f));
        // Bullet and particles must be alive on the same frame, so that Leave has both to clear.
        game.Host.StepUntil(() => BulletsManager.I.BulletsOnScene.Any(b => b.State == BulletState.Active)
            && FXManager.I!.Object.GetComponentsInChildren<ParticleSystem>().Any(p => p.ParticleCount > 0), "a shot of the new room's fight, with its flash", 180);
        // No frame is stepped between this call and the three checks below, so bullets, monsters
        // and particles must be gone as soon as it returns.
        ChapterManager.I.Leave();

        Assert.DoesNotContain(BulletsManager.I.BulletsOnScene, b => b.State == BulletState.Active);
        Assert.Empty(MonsterManager.I!.MonstersOnScene);
        Assert.All(FXManager.I!.Object.GetComponentsInChildren<ParticleSystem>(), p => Assert.Equal(0, p.ParticleCount));
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);
        Assert.Empty(DebuffManager.I.CharacterDebuffs(Hero));
    }

    private void Play()
    {
        game.Tap(MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>().playButton!);
        // Returns when the build begins, not when it ends, so callers still have to wait for the
        // hero to be enabled.
        game.Host.StepUntil(() => GameDataContainer.Stage.NextLevelIsLoading.Value, "the first room's build", 300);
    }

    private static string ClipOf(Audio.AudioClipType type) => Audio.AudioManager.I!.fxTracks[type].clip!.Name;

    /// <summary>
    /// An effect object can remain under the manager after it has played out, so it counts while it
    /// is active and has live particles.
    /// </summary>
    private static IEnumerable<ParticleSystem> Effects(string key) =>
        FXManager.I!.Object.GetComponentsInChildren<ParticleSystem>().Where(p => p.Object.TemplateKey == key && p.Object.ActiveSelf && p.ParticleCount > 0);

    /// <summary>
    /// Leaves out the template label, which is no message of the game, and gives an empty sequence
    /// while there is no floating text layer.
    /// </summary>
    private static IEnumerable<string> FloatingTexts() =>
        DynamicUI.Battle.DynamicText is { } floating
            ? floating.Object.GetComponentsInChildren<Label>().Where(l => !ReferenceEquals(l, floating.textTemplate)).Select(l => l.Text)
            : [];

    // A real monster kind standing still where the test puts it.
    private MonsterCharacter Spawn(Vector3 at)
    {
        var spawn = MonsterManager.I!.SpawnAsync(MonsterType._3002_GreenSlime, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the monster to spawn", 120);
        // This monster did not come from one of the room's waves, so the manager is told to work
        // out again whether the room is cleared.
        MonsterManager.I.UpdateIsAllMonstersKilled();
        return (MonsterCharacter)spawn.Result!.character!;
    }

    /// <summary>A lasting mark on the hero that counts how often a room change restarted it.</summary>
    private sealed class RoomCountingDebuff : DebuffBase
    {
        public int Restarts { get; private set; }

        /// <summary>
        /// A copy starts with its own count of zero, so Restarts speaks for the instance the
        /// manager holds on the hero.
        /// </summary>
        public override IDebuff Clone() => new RoomCountingDebuff();

        protected override void OnRestart(bool immediately) => Restarts++;
    }
}
