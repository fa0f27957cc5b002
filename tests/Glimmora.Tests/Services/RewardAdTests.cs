/*
 * Drives rewarded advertisements through the booted game, from a request to its reward, failure or
 * cancellation, and the terms dialog that asks for consent. A test usually boots into the lobby
 * with a scripted advertising network, shows a probe request, steps frames and compares the hooks
 * the probe noted, in order. The advertising manager, the pause tokens and the windows are reached
 * through static members, so they belong to the launch running now. Time passes only as frames are
 * stepped, so each latency in the script is matched by a wait in the test.
 */
using AI.NPC;
using Data;
using Game.Pause;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;
using Glimmora.Tests.Support;
using Services.Ads;
using UI.Battle;
using UI.Common;

namespace Glimmora.Tests.Services;

/// <summary>Rewarded advertisements on the booted game: requests, the wait window, the consent dialog.</summary>
public sealed class RewardAdTests : IDisposable
{
    /// <summary>
    /// Set once a test has booted the game; a test that keeps its launch in a local leaves it null,
    /// which Dispose accepts.
    /// </summary>
    private MainSceneHost? game;

    public void Dispose() => game?.Dispose();

    // A later launch, in the lobby: the first launch's tutorial cover would take the taps.
    private MainSceneHost Boot(Action<AdNetworkScript>? script = null)
    {
        // Disposed on return, yet the data folder survives: Relaunch hands its deletion to the new
        // launch.
        using var first = new MainSceneHost();
        // Set before the relaunch, because the store is written when the first launch quits.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        game = first.Relaunch(s =>
        {
            // Set before the test's own script runs, so a test can still choose another watch
            // time.
            s.WatchSeconds = 0.5f;
            script?.Invoke(s);
        });
        return game;
    }

    private static LoadingAdsWindow Wait => MainSceneHost.Window<LoadingAdsWindow>()!;

    /// <summary>
    /// When the advertisement hides before its reward arrives, the dismissal counts first as cancel
    /// and the reward then as watched, so that row expects two stamps and two watch events.
    /// </summary>
    [Theory]
    [InlineData(AdEventOrder.RewardBeforeHide, new[] { "ready", "displayed", "reward 1" }, 1, "watched")]
    [InlineData(AdEventOrder.HideBeforeReward, new[] { "ready", "displayed", "dismissed", "reward 1" }, 2, "cancel,watched")]
    public void A_ready_advertisement_plays_at_once_and_pays_in_either_event_order(
        AdEventOrder order, string[] hooks, int stamps, string watchResults)
    {
        var host = Boot(s => s.RewardOrder = order).Host;
        host.StepUntil(() => AdsManager.RewardAd.IsReady, "the first advertisement to load");
        var stamped = 0;
        GameDataContainer.Global.ADS.LastRewardShowedTime.AddListener((_, _) => stamped++, false);
        var request = new AdRequestProbe();

        request.Show();
        // Either the reward or the hiding may come last, so the wait needs both before the hooks
        // are compared.
        host.StepUntil(() => request.Data.IsReceived && game!.Ads.Playing is null, "the reward", 120);
        host.Step(2);

        Assert.Equal(hooks, request.Hooks);
        Assert.Equal(stamps, stamped);
        Assert.False(MainSceneHost.IsShown<LoadingAdsWindow>());
        var video = new AnalyticsRecorder(game!.Analytics).All.Where(e => e.StartsWith("video_ads")).ToList();
        // The list is compared in order: "cancel,watched" becomes two watch events after available
        // and started, four lines in all.
        Assert.Equal(
            [
                "video_ads_available {\"ad_type\":\"rewarded\",\"placement\":\"bank_lot_1\",\"result\":\"success\",\"connection\":true}",
                "video_ads_started {\"ad_type\":\"rewarded\",\"placement\":\"bank_lot_1\",\"result\":\"start\",\"connection\":true}",
                .. watchResults.Split(',').Select(r =>
                    $"video_ads_watch {{\"ad_type\":\"rewarded\",\"placement\":\"bank_lot_1\",\"result\":\"{r}\",\"connection\":true}}"),
            ],
            video);
    }

    /// <summary>
    /// An advertisement filled after 0.3 s is held back until 1 s; one filled after 3.4 s is past
    /// that second and goes over at once. The upper bounds allow 0.05 s for frames.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.0f, 1.05f)]
    [InlineData(3.4f, 3.4f, 3.45f)]
    public void The_wait_window_hands_over_once_a_whole_second_has_passed_then_in_the_first_frame_an_advertisement_is_ready(
        float fillLatency, float earliest, float latest)
    {
        var host = Boot(s => s.FillLatencySeconds = fillLatency).Host;
        var request = new AdRequestProbe();
        var asked = Time.UnscaledTimeSinceStart;

        request.Show();
        host.Step();
        Assert.True(MainSceneHost.IsShown<LoadingAdsWindow>());
        Assert.True(PauseManager.IsPaused);
        host.StepUntil(() => request.Data.IsReceived, "the reward", 600);
        // Lets the window finish closing before it is checked as hidden and the pause as lifted.
        host.StepSeconds(MainSceneHost.AnimationSeconds);

        Assert.Equal(["not ready", "loaded", "displayed", "reward 1"], request.Hooks);
        Assert.InRange(request.Times["loaded"] - asked, earliest, latest);
        Assert.False(MainSceneHost.IsShown<LoadingAdsWindow>());
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void A_second_request_replaces_the_first_and_a_countdown_that_runs_out_drops_it_but_keeps_it_for_retry()
    {
        // A fill of 1000 s cannot arrive during the test, so the countdown has to run out.
        var host = Boot(s => s.FillLatencySeconds = 1000f).Host;
        var first = new AdRequestProbe();
        var second = new AdRequestProbe();

        first.Show();
        host.StepSeconds(2f);
        second.Show();
        // The second request starts the ten seconds anew: 9.9 s after it the label still shows 1,
        // and 0.2 s later the time is up. Had the first request's 2 s counted, the countdown would
        // have ended already.
        host.StepSeconds(9.9f);
        Assert.Equal("1", Wait.timerText!.Text);
        host.StepSeconds(0.2f);

        Assert.Equal(["not ready"], first.Hooks);
        Assert.Equal(["not ready", "loading failed"], second.Hooks);
        Assert.Null(AdsManager.RewardAd.Data);
        Assert.Same(second.Data, AdsManager.RewardAd.LastData);
        Assert.True(Wait.state2!.ActiveSelf);
        Assert.False(Wait.state1!.ActiveSelf);
        Assert.Equal("0", Wait.timerText.Text);
        Assert.True(PauseManager.IsPaused, "the failure view keeps the game paused");
    }

    [Fact]
    public void Retry_counts_down_again_and_shows_the_same_request_once_an_advertisement_is_ready()
    {
        // Every load fails until the script's count is set back to zero below, so the first
        // countdown is sure to end in the failure view.
        var host = Boot(s => (s.FillLatencySeconds, s.FailingLoads) = (0.1f, int.MaxValue)).Host;
        var request = new AdRequestProbe();
        request.Show();
        host.StepSeconds(10.2f);
        Assert.True(Wait.state2!.ActiveSelf);

        game!.Tap(Wait.retryButton!);
        Assert.True(Wait.state1!.ActiveSelf);
        Assert.Equal("10", Wait.timerText!.Text);
        // The window already holds a pause from its first countdown; the retry must leave it with
        // one token, not add a second.
        Assert.Single(PauseManager.Tokens, t => t == Wait);

        game.Ads.Script.FailingLoads = 0;
        host.StepUntil(() => request.Data.IsReceived, "the retried request's reward", 60 * 40);
        host.StepSeconds(MainSceneHost.AnimationSeconds);

        // How many loads fail along the way is not fixed, so "failed" is left out of the ordered
        // comparison and only its presence is checked next.
        Assert.Equal(["not ready", "loading failed", "not ready", "loaded", "displayed", "reward 1"], request.Hooks.Where(h => h != "failed"));
        Assert.Contains("failed", request.Hooks);
        Assert.False(MainSceneHost.IsShown<LoadingAdsWindow>());
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void Closing_the_wait_window_while_it_loads_drops_the_request_and_a_later_load_shows_nothing()
    {
        var host = Boot(s => s.FillLatencySeconds = 2f).Host;
        var request = new AdRequestProbe();
        request.Show();
        // The close button takes taps only once the window's show animation is over, still well
        // before the 2 s fill.
        host.StepSeconds(MainSceneHost.AnimationSeconds);

        game!.Tap(Wait.closeButton!);
        host.StepSeconds(3f);

        Assert.Equal(["not ready"], request.Hooks);
        Assert.Null(AdsManager.RewardAd.Data);
        // Shows that the load did finish after the closing, so an empty screen means the
        // advertisement was held, not that it was still loading.
        Assert.True(AdsManager.RewardAd.IsReady);
        Assert.Null(game.Ads.Playing);
        Assert.False(MainSceneHost.IsShown<LoadingAdsWindow>());
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void Closing_the_wait_window_after_the_hand_over_and_before_the_advertisement_is_on_screen_still_pays()
    {
        // The display latency opens a gap of 0.5 s between the hand-over and the advertisement
        // appearing, and the tap on close falls into it.
        var host = Boot(s => (s.FillLatencySeconds, s.DisplayLatencySeconds) = (0.3f, 0.5f)).Host;
        var request = new AdRequestProbe();
        request.Show();
        host.StepUntil(() => request.Hooks.Contains("loaded"), "the hand-over", 120);

        game!.Tap(Wait.closeButton!);
        // Confirms the tap came inside that gap; otherwise the test would not cover the case it is
        // for.
        Assert.DoesNotContain("displayed", request.Hooks);
        host.StepUntil(() => request.Data.IsReceived, "the reward", 120);

        Assert.Equal(["not ready", "loaded", "displayed", "reward 1"], request.Hooks);
    }

    [Fact]
    public void Offline_a_request_only_shows_the_toast_and_runs_its_offline_hook()
    {
        var host = Boot().Host;
        // An advertisement is ready before the connection drops, so only being offline can stop it
        // from playing.
        host.StepUntil(() => AdsManager.RewardAd.IsReady, "the first advertisement to load");
        ServiceDevices.Current.InternetReachable = false;
        var toasts = new List<string>();
        UIUtility.GameMessages.AddListener(m => toasts.Add(m.Text));
        var request = new AdRequestProbe();

        request.Show();
        host.StepSeconds(1f);

        Assert.Equal(["offline"], request.Hooks);
        Assert.Equal(["Check your internet connection"], toasts);
        Assert.Null(game!.Ads.Playing);
        Assert.True(AdsManager.RewardAd.IsReady);
        Assert.False(MainSceneHost.IsShown<LoadingAdsWindow>());
    }

    [Fact]
    public void The_key_and_unit_come_from_the_settings_file_and_never_reach_the_log()
    {
        const string key = "MySecretAdsKey_0123456789-abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ_0123456";
        const string unit = "feedc0de12345678";
        var folder = Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $"{{\"adsSdkKey\":\"{key}\",\"adsRewardedUnitId\":\"{unit}\"}}");
        try
        {
            // Declared inside the try, so the launch is disposed before the finally block deletes
            // the folder it runs on.
            using var launch = new MainSceneHost(folder);
            launch.Host.StepUntil(() => AdsManager.RewardAd.IsReady, "an advertisement of the configured unit to load");

            Assert.Equal(unit, AdsManager.RewardedAdUnitId);
            Assert.True(launch.Ads.IsReady(unit));
            Assert.DoesNotContain(launch.Host.Log.Texts, t => t.Contains(key) || t.Contains(unit));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A null row leaves the preference unset, which counts like 0: the terms are still to be
    /// accepted. A stored 1, or consent that does not apply, keeps the dialog away.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void The_terms_dialog_shows_only_when_consent_applies_and_they_were_not_accepted(int? stored, bool consent, bool shown)
    {
        Boot();
        if (stored is { } value)
            PersistentData.Preferences.SetInt(AdsManager.TermsAppliedKey, value);

        // Called directly because the boot has already run its own check, before this row's
        // preference was stored.
        AdsManager.InitTerms(new AdConfiguration(consent));
        game!.Host.Step();

        Assert.Equal(shown, MainSceneHost.IsShown<TermsDialogWindow>());
    }

    [Fact]
    public void The_tap_that_accepts_the_terms_over_the_tutorial_passes_no_bubble_of_the_guide()
    {
        // Started without Boot, which marks the tutorial as completed; here the guide has to be on
        // screen under the dialog.
        game = new MainSceneHost(adScript: static s => s.ConsentDialogApplies = true);
        var host = game.Host;
        // The guide must already be waiting for a tap, or one leaking through the dialog would
        // have nothing to advance.
        host.StepUntil(() => DynamicUI.Tutor.IsTapWaiting.Value, "the guide's greeting to wait for a tap", 1500);
        Assert.True(MainSceneHost.IsShown<TermsDialogWindow>(), "the terms dialog over the tutorial");

        game.Tap(MainSceneHost.Window<TermsDialogWindow>()!.okButton!);
        host.StepSeconds(1f);

        Assert.False(MainSceneHost.IsShown<TermsDialogWindow>());
        Assert.True(DynamicUI.Tutor.IsTapWaiting.Value, "the greeting still waits for a tap of its own");
        // The waiting flag alone could belong to the next bubble, so the text is checked to be the
        // greeting still.
        Assert.Equal(AI9002.Greeting, MainSceneHost.Window<TutorWindow>()!.messageView!.Text!.Text);
    }

    [Fact]
    public void Accepting_the_terms_at_the_first_launch_keeps_them_from_asking_again()
    {
        // The script reaches only the second of Boot's launches, so the terms are first asked
        // there.
        var host = Boot(s => s.ConsentDialogApplies = true).Host;
        host.StepUntil(() => MainSceneHost.IsShown<TermsDialogWindow>(), "the terms dialog", 30);
        host.StepSeconds(MainSceneHost.AnimationSeconds);

        game!.Tap(MainSceneHost.Window<TermsDialogWindow>()!.okButton!);
        host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.False(MainSceneHost.IsShown<TermsDialogWindow>());
        Assert.Equal(1, PersistentData.Preferences.GetInt(AdsManager.TermsAppliedKey));

        // Consent applies again, so only the stored acceptance can keep the dialog closed.
        AdsManager.InitTerms(new AdConfiguration(ConsentDialogApplies: true));
        Assert.False(MainSceneHost.IsShown<TermsDialogWindow>());
    }
}
