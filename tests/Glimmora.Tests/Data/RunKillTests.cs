using AI.NPC;
using Character;
using Character.Player;
using Data;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Storage;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using Services.Ads;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Data;

/// <summary>
/// A run's paid moments killed at random (see <see cref="KillMoments"/>): its start, its three ends, the revival and
/// the event characters' and the between-room deals. The launch after each kill keeps the state before the tap or
/// after it: never the loot twice, the run for free, a price paid for nothing, or a game counted twice or not at all.
/// </summary>
public sealed class RunKillTests : IDisposable
{
    private const int Kills = 24;

    private readonly MainSceneHost game;

    public RunKillTests()
    {
        using var first = new MainSceneHost();
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        // Seen in an earlier game, so the between-room reward may be offered.
        GameDataContainer.Global.RateUsIsShowed.Value = true;
        game = first.Relaunch(static s => (s.FillLatencySeconds, s.DisplayLatencySeconds, s.WatchSeconds) = (0.1f, 0.05f, 0.3f));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kill_while_a_run_starts_never_gives_the_run_for_free_nor_takes_its_energy_for_nothing()
    {
        game.DismissLobbyPopups();
        var play = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>().playButton!;

        var (before, after) = KillThrough(play, frames: 240);

        Assert.Equal(before.Energy - BattleTabScreen.PlayEnergyCost, after.Energy);
        Assert.Equal("none", before.Run);
        Assert.Contains("\"IsBattle\":true", after.Run);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("loss")]
    [InlineData("loss while the revival is offered")]
    [InlineData("leave")]
    public void A_kill_at_a_runs_end_never_grants_its_loot_twice_nor_loses_it(string end)
    {
        game.StartRun();
        var (gold, games) = (GameDataContainer.Global.Soft.Value, GameDataContainer.Global.GameCount.Value);
        GameDataContainer.Stage.Soft.Value = 40;
        (KeptState Before, KeptState After) kept;
        switch (end)
        {
            case "win":
                // In the chapter's last room: walking through its open door wins.
                var plan = global::Game.ChapterManager.Data!;
                game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the first room's door", 900);
                plan.CurrentMapIndex = plan.Maps.Count - 1;
                SaveLoad.SaveLoadManager.SaveCurrentState();
                kept = KillWalkingUp(() => MainSceneHost.IsShown<WinWindow>());
                break;
            case "loss":
                // The death saved the run as lost, which the next launch books as this loss: giving up changes nothing kept.
                var revival = Die();
                kept = KillThrough(revival.closeButton!, frames: 120, keepsItsResult: false);
                Assert.True(MainSceneHost.IsShown<LooseWindow>());
                break;
            case "loss while the revival is offered":
                // From the killing blow through the offer's whole countdown: the death saves the run as lost first.
                kept = KillDuring(KillTheHero, frames: 600);
                Assert.True(MainSceneHost.IsShown<LooseWindow>());
                break;
            default:
                game.Tap(BattleUIWindow.I!.pauseButton!);
                var pause = MainSceneHost.Window<PauseWindow>()!;
                game.Tap(pause.homeButton!);
                var confirm = pause.GetComponentsInChildrenOf<ExitPopupView>().confirmButton!;
                game.Host.StepUntil(() => confirm.Object.ActiveInHierarchy, "the leave confirmation", 120);
                game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
                kept = KillThrough(confirm, frames: 120);
                Assert.True(MainSceneHost.IsShown<LobbyWindow>());
                break;
        }

        // Once paid, the run is over for good: the next launch never offers it to be ended and paid again, and it
        // counts as one game whether or not its window was closed before the kill.
        Assert.Equal((gold + 40, games + 1), (kept.After.Gold, kept.After.Games));
        Assert.Equal("none", kept.After.Run);
    }

    [Fact]
    public void A_kill_during_a_revival_by_video_keeps_the_run_lost_or_revived()
    {
        game.StartRun();
        var revival = Die();

        var (before, after) = KillThrough(revival.paymentButtonView!.AdsButton!, frames: 180);

        Assert.True(PlayerController.I!.Hero!.IsAlive);
        Assert.Equal("none", before.Run);
        Assert.Contains("\"ResurrectionCount\":1", after.Run);
    }

    [Theory]
    [InlineData("merchant lot")]
    [InlineData("devil deal")]
    [InlineData("angel's second gift")]
    [InlineData("between-room reward")]
    public void A_kill_during_a_deal_in_a_run_keeps_the_run_as_it_was_saved(string deal)
    {
        game.StartRun();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the first room's door", 900);
        GameDataContainer.Stage.Soft.Value = 1000;
        var npcs = NPCManager.Required;
        switch (deal)
        {
            case "merchant lot":
                npcs.SpawnMerchant();
                game.WalkUpUntil(() => MainSceneHost.IsShown<MerchantDialogWindow>());
                game.Host.StepSeconds(1f);
                KillThrough(MainSceneHost.Window<MerchantDialogWindow>()!.abilityView1!.PaymentButton!.GoldButton!, frames: 90, keepsItsResult: false);
                Assert.True(GameDataContainer.Stage.Soft.Value < 1000, "the lot was bought");
                break;
            case "devil deal":
                npcs.SpawnDevil();
                game.WalkUpUntil(() => MainSceneHost.IsShown<DevilDialogWindow>());
                game.Host.StepSeconds(1f);
                KillThrough(MainSceneHost.Window<DevilDialogWindow>()!.acceptButton!, frames: 90, keepsItsResult: false);
                Assert.True(PlayerController.I!.Hero!.MaxHpCost > 0, "the deal was made");
                break;
            case "angel's second gift":
                npcs.SpawnAngel();
                game.WalkUpUntil(() => MainSceneHost.IsShown<AngelDialogWindow>());
                var angel = MainSceneHost.Window<AngelDialogWindow>()!;
                game.Host.StepSeconds(1f);
                game.Tap(angel.ability0View!.PaymentButton!.DefaultButton!);
                game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
                KillThrough(angel.ability1View!.PaymentButton!.AdsButton!, frames: 180, keepsItsResult: false);
                Assert.Equal(2, angel.Clicks);
                break;
            default:
                Assert.True(Game.RunPorts.Windows.ShowInterstitialReward(static () => { }));
                var reward = MainSceneHost.Window<InterstitialRewardWindow>()!;
                game.Host.StepUntil(() => reward.IsVisible && reward.CG.Alpha >= 1f, "the between-room reward", 300);
                game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
                KillThrough(reward.interstitialRewardView1!, frames: 90, keepsItsResult: false);
                break;
        }
    }

    // Taps the widget as a player does and kills the game at random moments of the frames that follow.
    private (KeptState Before, KeptState After) KillThrough(Component widget, int frames, bool keepsItsResult = true)
    {
        var point = widget.Object.GetComponent<RectTransform>()!.ScreenRect.Center;
        return KillDuring(() =>
        {
            game.Input.Press(point);
            game.Input.Release();
        }, frames, keepsItsResult);
    }

    // Holds W from the start of the killed frames until they are done, or the hero has got where it was going.
    private (KeptState Before, KeptState After) KillWalkingUp(Func<bool> arrived)
    {
        game.Input.PressKey(Key.W);
        var kept = KillDuring(static () => { }, frames: 420);
        game.Input.ReleaseKey(Key.W);
        Assert.True(arrived());
        return kept;
    }

    private (KeptState Before, KeptState After) KillDuring(Action start, int frames, bool keepsItsResult = true)
    {
        using var kills = new KillMoments(game);
        var before = kills.Kill();
        start();
        kills.Run(game, frames, Kills);
        PersistentData.Flush();
        var after = kills.Kill();
        return KeptState.AssertBeforeOrAfter(kills, before, after, keepsItsResult);
    }

    private ResurrectionDialogWindow Die()
    {
        KillTheHero();
        var revival = MainSceneHost.Window<ResurrectionDialogWindow>()!;
        game.Host.StepUntil(() => revival.IsCounting, "the revival offer", 600);
        return revival;
    }

    private static void KillTheHero()
    {
        var hero = PlayerController.I!.Hero!;
        while (hero.IsAlive)
            hero.TakeDamage(hero.attributes.curHp.Value, false, DamageType.Default);
    }
}
