/*
 * Plays a real run to the hero's death and follows the revival offer through to a revival or a
 * loss. The constructor relaunches with the tutorial done, starts a run and waits for a rewarded
 * video, so an offer can be accepted at once. Die kills the hero and returns when the countdown is
 * running; tests then tap, let time pass or steer the scripted advertisement network. Outcomes are
 * read from the hero, the saved chapter plan, the dialog and ChapterManager. The quit test
 * replaces the game field by relaunching, after which the hero field belongs to the earlier
 * launch.
 */
using Character;
using Character.Player;
using Data;
using Data.Stage;
using Game;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Input;
using Services.Ads;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>The revival offer after the hero's death in a real run: its countdown, and a revival by a rewarded video.</summary>
public sealed class ResurrectionDialogTests : IDisposable
{
    /// <summary>
    /// Not readonly: a test that relaunches stores the new host here, so Dispose closes the latest
    /// one.
    /// </summary>
    private MainSceneHost game;
    private readonly PlayerCharacter hero;

    public ResurrectionDialogTests()
    {
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            // Videos last half a second unless a test sets WatchSeconds again, which keeps the
            // revival tests short.
            game = first.Relaunch(s => s.WatchSeconds = 0.5f);
        }
        hero = game.StartRun();
        game.Host.StepUntil(() => AdsManager.RewardAd.IsReady, "the first video to load");
    }

    public void Dispose() => game.Dispose();

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    private static ResurrectionDialogWindow Dialog => MainSceneHost.Window<ResurrectionDialogWindow>()!;

    private static bool Lost => ChapterManager.I!.RunEnded;

    [Fact]
    public void The_countdown_reads_five_down_to_one_and_the_run_is_lost_in_the_first_frame_after_five_seconds()
    {
        Die();
        var started = Time.TimeSinceStart;
        var read = new List<string>();
        while (!Lost)
        {
            // A text is added only when it differs from the last one, so many frames showing the
            // same digit leave one entry, and a digit that came back would show up as an extra.
            if (read.Count == 0 || read[^1] != Dialog.timerText!.Text)
                read.Add(Dialog.timerText!.Text);
            game.Host.Step();
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], read);
        // The loss may come up to two and a half frames late at 60 frames a second, about 0.04
        // seconds, and never before five seconds.
        Assert.InRange(Time.TimeSinceStart - started, 5f, 5f + 2.5f / 60f);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window", 120);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.False(Dialog.IsVisible);
    }

    [Fact]
    public void A_watched_video_revives_with_full_health_saves_the_run_and_leaves_no_countdown_to_lose_it_later()
    {
        var analytics = new AnalyticsRecorder(game.Analytics);
        Die();
        // Two of the five seconds are used up first, so the video is asked for in the middle of a
        // countdown.
        game.Host.StepSeconds(2f);

        game.Tap(Dialog.paymentButtonView!.AdsButton!);
        Assert.True(Dialog.IsCounting, "the countdown goes on until the video is on screen");
        game.Host.StepUntil(() => hero.IsAlive, "the revival", 300);
        // Six seconds are longer than a full countdown, so one left running behind the revival
        // would lose the run here.
        game.Host.StepSeconds(6f);

        Assert.Equal(hero.attributes.maxHp.Value, hero.attributes.curHp.Value);
        Assert.Equal(1, Plan.ResurrectionCount);
        Assert.False(Plan.IsLoose);
        Assert.False(Lost);
        Assert.False(Dialog.IsVisible);
        Assert.False(Dialog.IsCounting);
        Assert.Equal(["available success", "started start", "watch watched"], VideoReports(analytics));
    }

    [Fact]
    public void A_video_closed_before_its_end_brings_the_popup_back_with_one_full_countdown_and_pays_nothing()
    {
        // At 30 seconds the video cannot end by itself during the test; it ends when the test
        // closes it.
        game.Ads.Script.WatchSeconds = 30f;
        Die();
        game.Tap(Dialog.paymentButtonView!.AdsButton!);
        game.Host.StepUntil(() => game.Ads.Playing is not null, "the video on screen", 120);
        Assert.False(Dialog.IsCounting);
        Assert.Equal(System.Numerics.Vector3.Zero, Dialog.popup!.Transform.LocalScale);
        // Eight seconds outlast the five-second countdown but not the video, so a countdown still
        // running would show as a loss.
        game.Host.StepSeconds(8f);
        Assert.False(Lost, "no countdown runs while the video plays");

        game.Ads.Close();
        game.Host.StepUntil(() => Dialog.IsCounting, "the countdown to start again", 120);
        var restarted = Time.TimeSinceStart;
        Assert.Equal("5", Dialog.timerText!.Text);
        game.Host.StepUntil(() => Lost, "the loss", 600);

        // The time is measured from the restart, so the second countdown must last its full five
        // seconds and not what was left of the first.
        Assert.InRange(Time.TimeSinceStart - restarted, 5f, 5.1f);
        Assert.False(hero.IsAlive);
        Assert.Equal(0, Plan.ResurrectionCount);
    }

    [Fact]
    public void A_video_that_fails_to_display_gives_the_full_countdown_again()
    {
        game.Ads.Script.FailingDisplays = 1;
        Die();
        // Three of five seconds are gone, which is why the text reads 2 before the tap.
        game.Host.StepSeconds(3f);
        Assert.Equal("2", Dialog.timerText!.Text);

        game.Tap(Dialog.paymentButtonView!.AdsButton!);
        // The wait is under a second, so a restarted countdown still reads 5.
        game.Host.StepSeconds(0.4f);

        Assert.Equal("5", Dialog.timerText!.Text);
        Assert.True(Dialog.IsCounting);
        // The old countdown had about two seconds left and would lose the run within these three,
        // while a full one survives them.
        game.Host.StepSeconds(3f);
        Assert.False(Lost);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_countdown_lost_the_run_revives_nothing_and_leaves_the_save_lost()
    {
        game.Ads.Script.WatchSeconds = 30f;
        Die();
        game.Tap(Dialog.paymentButtonView!.AdsButton!);
        game.Host.StepUntil(() => game.Ads.Playing is not null, "the video on screen", 120);
        // The request is kept before the video is closed, so the late reward can be raised on the
        // very request the dialog asked with.
        var request = AdsManager.RewardAd.Data!;
        game.Ads.Close();
        // The order matters: the countdown restarted by the close must lose the run before the
        // reward arrives.
        game.Host.StepUntil(() => Lost, "the countdown to lose the run", 600);

        // The network's reward of the closed video reaches the request late.
        request.OnReceivedRewardEvent!(new AdReward("reward", 1));
        game.Host.Step(3);

        Assert.False(hero.IsAlive);
        Assert.True(Plan.IsLoose);
        Assert.Equal(0, Plan.ResurrectionCount);
        Assert.True(MainSceneHost.IsShown<LooseWindow>());
    }

    [Fact]
    public void A_later_failed_load_of_the_same_request_never_restarts_a_countdown_after_the_revival()
    {
        Die();
        game.Tap(Dialog.paymentButtonView!.AdsButton!);
        game.Host.StepUntil(() => hero.IsAlive, "the revival", 300);
        // Failures begin after the revival, so the video just watched is not affected and the
        // loads that follow it are. The eight seconds below would outlast any countdown they
        // restarted.
        game.Ads.Script.FailingLoads = int.MaxValue;

        game.Host.StepSeconds(8f);

        Assert.False(Dialog.IsCounting);
        Assert.False(Lost);
    }

    [Fact]
    public void Escape_on_the_countdown_keeps_the_offer_and_its_close_button_still_gives_up()
    {
        Die();

        // Escape must not count as giving up; the tap on the close button afterwards shows that
        // the offer still answers.
        game.TapKey(Glimmora.Platform.Input.Key.Escape);
        game.Host.StepSeconds(1f);

        Assert.True(Dialog.IsVisible && Dialog.IsCounting, "the offer is still up and counting");
        Assert.False(Lost);
        game.Tap(Dialog.closeButton!);
        Assert.True(Lost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_up_just_before_death_offers_its_choice_only_once_the_revival_is_decided(bool revived)
    {
        // The first entry of ExpLevels is granted while the hero lives, so a level-up is waiting
        // when he dies.
        GameDataContainer.Stage.AddExp(GameDataContainer.Stage.ExpLevels[0]);
        game.Host.Step(10);
        Die();
        game.Host.StepSeconds(2f);

        Assert.False(MainSceneHost.IsShown<UI.Battle.SelectAbilityWindow>(), "no choice over the revival offer");
        Assert.True(Dialog.IsCounting, "the countdown runs on");
        game.Tap(revived ? Dialog.paymentButtonView!.AdsButton! : Dialog.closeButton!);
        game.Host.StepSeconds(3f);

        Assert.Equal(revived, hero.IsAlive);
        // The ability choice must appear after a revival and must not appear after giving up.
        Assert.Equal(revived, MainSceneHost.IsShown<UI.Battle.SelectAbilityWindow>());
    }

    // A loss the player sees through (gives up, then goes home) and one whose game was quit while the offer was up,
    // booked at the next launch: the same gold, the same count of games and the same report, once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_run_grants_its_gold_reports_its_loss_and_counts_its_game_once_also_when_quit_while_the_offer_is_up(bool quit)
    {
        GameDataContainer.Stage.Soft.Value = 40;
        var global = GameDataContainer.Global;
        // Gold and games are noted before the death, so the booked result can be checked as a
        // difference: 40 more gold and one more game.
        var (gold, games) = (global.Soft.Value, global.GameCount.Value);
        Die();
        // Plan reads the current chapter data, so the room, step and damage are copied while the
        // lost run is still the current one.
        var (room, step, damage) = (Plan.CurrentMapData.RoomId, Plan.CurrentMapNumber, Plan.IncomeDamage);
        if (quit)
            game = game.Relaunch();
        else
            GiveUpAndGoHome();
        var ended = Ended();
        // A further launch is where a loss could be booked twice. Gold, games and the finish
        // reports must equal those read before it.
        game = game.Relaunch();
        var later = Ended();

        Assert.Equal((ended.Gold, ended.Games), (later.Gold, later.Games));
        Assert.Equal(ended.Finishes, later.Finishes);
        Assert.False(SaveLoad.SaveLoadManager.IsValid, "the lost run is not offered");
        Assert.Equal((gold + 40, games + 1), (ended.Gold, ended.Games));
        Assert.Equal(
            $"{{\"game_number\":{games},\"game_chapter\":1,\"game_step\":{step},\"arena_id\":\"{room}\",\"is_best\":false,"
                + $"\"ingame_level\":0,\"reward_soft\":40,\"school\":\"fire\",\"result\":\"lose\",\"continue\":0,"
                + $"\"energy\":{global.Energy.Cur.Value},\"income_damage\":{damage},\"game_plus\":false}}",
            Assert.Single(ended.Finishes));
    }

    private void GiveUpAndGoHome()
    {
        // The tap gives up the offer. The home button is tapped only once input is enabled and the
        // button is fully opaque, since an earlier tap could be lost.
        game.Tap(Dialog.closeButton!);
        var window = MainSceneHost.Window<LooseWindow>()!;
        game.Host.StepUntil(() => UIInput.I!.IsEnabled && window.homeButton!.CG.Alpha >= 1f, "the loss window's home button", 900);
        game.Tap(window.homeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<UI.Lobby.LobbyWindow>(), "the lobby", 300);
    }

    // The gold and the count of games kept, and every level_finish report sent, without its time (the test's clock
    // starts again at each launch).
    private (int Gold, int Games, List<string> Finishes) Ended()
    {
        var global = GameDataContainer.Global;
        // The time field is cut out with its comma, so {"a":1,"time":37,"b":2} becomes
        // {"a":1,"b":2} and stays comparable as text.
        var finishes = new AnalyticsRecorder(game.Analytics).All.Where(static e => e.StartsWith("level_finish ", StringComparison.Ordinal))
            .Select(static e => System.Text.RegularExpressions.Regex.Replace(e["level_finish ".Length..], "\"time\":-?\\d+,", string.Empty)).ToList();
        return (global.Soft.Value, global.GameCount.Value, finishes);
    }

    // The first killing blow of a beginner's run only halves the hit points: the next one kills.
    private void Die()
    {
        // Each pass deals the hit points left at that moment, so the loop copes with a blow that
        // does not kill.
        while (hero.IsAlive)
            hero.TakeDamage(hero.attributes.curHp.Value, false, DamageType.Default);
        // Callers may rely on the countdown having just begun when this returns.
        game.Host.StepUntil(() => Dialog.IsCounting, "the revival offer's countdown", 300);
    }

    /// <summary>
    /// Shortens each report to its event and result: video_ads_available with result success
    /// becomes "available success". The first ten characters, video_ads_, are dropped, and a
    /// placement other than resurrection fails the test.
    /// </summary>
    private static List<string> VideoReports(AnalyticsRecorder analytics) =>
        [.. analytics.All.Where(e => e.StartsWith("video_ads")).Select(e =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(e[(e.IndexOf(' ') + 1)..]);
            Assert.Equal("resurrection", json.RootElement.GetProperty("placement").GetString());
            return $"{e[10..e.IndexOf(' ')]} {json.RootElement.GetProperty("result").GetString()}";
        })];
}
