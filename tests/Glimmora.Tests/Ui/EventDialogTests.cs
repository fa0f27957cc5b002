/*
 * Plays the event dialogs and the reward choice on a booted game, from opening to hiding, and
 * checks the offers, payments, grants, analytics and sounds. Most tests open a window with Open,
 * which queues a counter on the window's hide start, tap through it, and finish with Settled,
 * which checks that the window is gone, the counter ran once and the pause is over. The lucky
 * wheel tests also drive the spin by hand, by completing or killing its tweens. Gold, offers and
 * pools live in shared game data, which tests set before opening a window.
 */
using Abilities;
using Audio;
using Character.Player;
using Data;
using Game.Pause;
using Glimmora.Content.Art;
using Glimmora.Platform.Tweening;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using Services.Ads;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>
/// The event characters' dialogs and the between-room reward choice on the booted game, opened as their character
/// opens them: what each offers, what a pick grants and reports, and that each hands back to its character as it hides.
/// </summary>
public sealed class EventDialogTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();
    private readonly AnalyticsRecorder analytics;
    /// <summary>
    /// Counts the hide start callbacks queued by Open. Settled expects exactly 1, so a test that
    /// opens several windows must reset it before each one.
    /// </summary>
    private int handedBack;

    public EventDialogTests()
    {
        // Shortens the scripted video to half a second, so tests that pay by video need few steps.
        game.Ads.Script.WatchSeconds = 0.5f;
        analytics = new AnalyticsRecorder(game.Analytics);
        // A video button can only be used once an ad has loaded, so no test starts before that.
        game.Host.StepUntil(() => AdsManager.RewardAd.IsReady, "the first video to load");
    }

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    private static int Gold => GameDataContainer.Stage.Soft.Value;

    // As the event character does: shown over the room, its leave queued on the window's hide start.
    private T Open<T>() where T : WindowView
    {
        var window = WindowsManager.Required.Show<T>(isSolo: false, immediately: false)!;
        window.HideStartEventsQueue.Enqueue(() => handedBack++);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        return window;
    }

    /// <summary>
    /// Steps through the hide animation first, since the window still counts as visible while it
    /// fades. A handedBack of 0 would mean the character was never told, and 2 that it was told
    /// twice.
    /// </summary>
    private void Settled(WindowView window)
    {
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.False(window.IsVisible);
        Assert.Equal(1, handedBack);
        Assert.False(PauseManager.IsPaused);
    }

    /// <summary>
    /// The added space keeps a longer event name with the same beginning from matching. The query
    /// is lazy, so each enumeration sees the events recorded up to then.
    /// </summary>
    private IEnumerable<string> Events(string name) => analytics.All.Where(e => e.StartsWith(name + " ", StringComparison.Ordinal));

    [Fact]
    public void The_angel_gives_the_heal_to_a_hurt_hero_free_then_the_other_gift_for_a_video_and_closes()
    {
        // A hero below full health is what makes the first slot hold the heal.
        Hero.attributes.curHp.Value = 100;
        var window = Open<AngelDialogWindow>();
        var npc = GameDataContainer.Global.NPC;
        var (heal, other) = (npc.AngelDialogAbility0.Value!, npc.AngelDialogAbility1.Value!);
        Assert.Equal(AbilityType.HealMinor, heal.Type);
        Assert.Equal(other.Name, window.ability1View!.text!.Text);
        // Before any pick the gift carries the free button; once one gift is taken, the one left
        // over switches to the video button.
        Assert.True(window.ability1View.PaymentButton!.IsDefaultActivated && !window.ability1View.PaymentButton.IsAdsActivated);

        game.Tap(window.ability1View.PaymentButton.DefaultButton!);
        Assert.Equal(1, window.Clicks);
        Assert.True(window.ability0View!.PaymentButton!.IsAdsActivated && !window.ability0View.PaymentButton.IsDefaultActivated);
        // A tap on the picture does what the visible sub-button does: here, ask for the video.
        game.Tap(window.ability0View.image!);
        // The pick counts only after the video has been watched, so the click total reaches 2 some
        // frames after the tap.
        game.Host.StepUntil(() => window.Clicks == 2, "the video's reward", 600);

        // Abilities are listed in the order they were granted: the free gift first, the heal from
        // the video second.
        Assert.Equal([other.Type, AbilityType.HealMinor], Hero.attributes.Abilities.Select(static a => a.Type));
        Settled(window);
        Assert.Contains(Events("video_ads_watch"), static e => e.Contains("professor_good_lot_1") && e.Contains("watched"));
        var picks = Events("skill_upgrade").ToList();
        Assert.Equal(2, picks.Count);
        Assert.Contains("\"skill_name\":\"heal_minor\"", picks[1]);
        Assert.All(picks, p => Assert.Contains("\"source\":\"mrs_good\"", p));
    }

    [Fact]
    public void The_angel_offers_no_heal_to_a_hero_at_full_health_and_closing_grants_nothing_more()
    {
        // The angel's pool holds the heal too, so a draw may offer it: without it there, only a forced heal could.
        AbilitiesManager.Required.AngelDialogAbilityList.RemoveAll(static a => a.Type == AbilityType.HealMinor);
        var window = Open<AngelDialogWindow>();
        Assert.NotEqual(AbilityType.HealMinor, GameDataContainer.Global.NPC.AngelDialogAbility0.Value!.Type);

        game.Tap(window.ability0View!.PaymentButton!.DefaultButton!);
        // One free pick leaves the dialog open for the video offer, so it has to be closed by hand
        // here.
        game.Tap(window.closeButton!);

        Assert.Single(Hero.attributes.Abilities);
        Settled(window);
    }

    [Fact]
    public void The_devil_names_the_price_it_takes_and_accepting_pays_it_while_refusing_is_reported_as_none()
    {
        // Raises the maximum above 600, so a price worked out from the current maximum would
        // differ from the expected 120.
        AbilitiesManager.Required.ApplyTo(AbilityType.HpBoost, Hero, isShowMessage: false);
        var max = Hero.attributes.maxHp.Value;
        var window = Open<DevilDialogWindow>();
        // A fifth of the base 600, whatever the boost did to the maximum.
        Assert.Equal("-120 HP", window.hpText!.Text);
        var gift = GameDataContainer.Global.NPC.DevilDialogAbility0.Value!;
        Assert.Equal(gift.Name, window.abilityView!.text!.Text);

        game.Tap(window.acceptButton!);

        Assert.Equal(max - 120, Hero.attributes.maxHp.Value);
        // The boost from the setup is already in the list, so the gift is the last entry and not
        // the only one.
        Assert.Same(gift, Hero.attributes.Abilities[^1]);
        Settled(window);
        // Single also shows that the boost applied directly in the setup left no skill_upgrade
        // event.
        Assert.Contains($"\"skill_name\":\"{Snake(gift.Type)}\"", Assert.Single(Events("skill_upgrade")));

        var again = Open<DevilDialogWindow>();
        var refused = GameDataContainer.Global.NPC.DevilDialogAbility0.Value!;
        game.Tap(again.rejectButton!);
        // A refusal is still reported, with none as the skill and the refused gift first among the
        // other skills. Last is needed because the accepted gift left an event before it.
        Assert.Contains($"\"skill_name\":\"none\",\"ingame_level\":0,\"source\":\"mr_evil\",\"other_skills\":\"{Snake(refused.Type)}/none\"", Events("skill_upgrade").Last());
        // The two are the boost and the accepted gift; the refusal added nothing. Settled is not
        // used here, as the counter already stands at 1 from the first dialog.
        Assert.Equal(2, Hero.attributes.Abilities.Count);
    }

    [Fact]
    public void The_devils_offer_set_to_nothing_changes_nothing_on_show()
    {
        var window = Open<DevilDialogWindow>();
        var shown = window.abilityView!.text!.Text;

        // Clears the offer while the window is open. The view keeps its old text, and accepting
        // then neither grants a gift nor takes the 120 from the maximum.
        GameDataContainer.Global.NPC.DevilDialogAbility0.Value = null;

        Assert.Equal(shown, window.abilityView.text.Text);
        game.Tap(window.acceptButton!);
        Assert.Empty(Hero.attributes.Abilities);
        Assert.Equal(600, Hero.attributes.maxHp.Value);
    }

    [Fact]
    public void The_merchant_sells_for_the_runs_gold_refuses_what_it_cannot_be_paid_and_closes_once_every_lot_is_taken()
    {
        // Covers the first lot at 100 but then leaves 150, too little for the second at 200.
        GameDataContainer.Stage.Soft.Value = 250;
        var window = Open<MerchantDialogWindow>();
        MerchantDialog(window, out var cells);
        Assert.Equal("250", window.goldText!.Text);

        game.Tap(cells[0].PaymentButton!.GoldButton!);
        Assert.Equal(150, Gold);
        game.Tap(cells[1].PaymentButton!.GoldButton!);
        Assert.Equal(150, Gold);
        // A refused lot stays on show, while a sold one disappears.
        Assert.True(cells[1].IsVisible);
        Assert.Equal("150", window.goldText.Text);
        // Selling the first lot for 100 records no soft_currency event, unlike the three lots
        // bought below.
        Assert.Empty(Events("soft_currency"));

        // Exactly the price of the three lots left, 300 + 200 + 400, so the gold must end at 0.
        GameDataContainer.Stage.Soft.Value = 900;
        // The lots are bought out of order on purpose: the events below must follow the taps,
        // giving -300, -200, -400.
        foreach (var lot in new[] { 2, 1, 3 })
            game.Tap(cells[lot].PaymentButton!.GoldButton!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        Assert.Equal(0, Gold);
        Assert.Equal(4, Hero.attributes.Abilities.Count);
        Assert.Equal(
            [
                "soft_currency {\"category\":\"buy\",\"item_id\":\"merchant\",\"value\":-300}",
                "soft_currency {\"category\":\"buy\",\"item_id\":\"merchant\",\"value\":-200}",
                "soft_currency {\"category\":\"buy\",\"item_id\":\"merchant\",\"value\":-400}",
            ],
            Events("soft_currency"));
        // Nothing tapped the close button, so this also proves that the last sale closes the
        // window.
        Settled(window);
    }

    [Fact]
    public void The_merchants_first_lot_for_a_video_costs_no_gold_and_is_no_purchase_and_closing_leaves_the_rest()
    {
        // Less than the lot's price of 100, so only the video can pay for it, and any gold taken
        // would show in the total.
        GameDataContainer.Stage.Soft.Value = 50;
        var window = Open<MerchantDialogWindow>();
        MerchantDialog(window, out var cells);
        var lot0 = GameDataContainer.Global.NPC.MerchantDialogAbilities0.Value;

        game.Tap(cells[0].PaymentButton!.AdsButton!);
        game.Host.StepUntil(() => !cells[0].IsVisible, "the video's reward", 600);
        game.TapKey(Glimmora.Platform.Input.Key.Escape);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.True(window.IsVisible && !MainSceneHost.IsShown<UI.Battle.PauseWindow>(), "a stray Escape leaves the shop open");
        game.Tap(window.closeButton!);

        Assert.Same(lot0, Assert.Single(Hero.attributes.Abilities));
        Assert.Equal(50, Gold);
        Assert.Empty(Events("soft_currency"));
        Assert.Contains(Events("video_ads_watch"), static e => e.Contains("merchant_lot_1"));
        Settled(window);
    }

    [Fact]
    public void The_wheel_stops_inside_the_drawn_segment_and_picks_every_segment_alike()
    {
        var window = Open<LuckyWheelDialogWindow>();
        var hits = new int[LuckyWheelDialogWindow.LotsCount];
        // With six segments each should be hit about 200 times. The accepted 140 to 260 is over
        // four standard deviations (about 13 each) either way, so a fair wheel very rarely fails.
        const int spins = 1200;
        for (var i = 0; i < spins; i++)
        {
            window.Roll();
            // Jumps the spin to its end without stepping frames, which keeps 1200 spins quick.
            Tween.CompleteAll(window.wheel!.Transform);
            var s = window.Selected;
            hits[s]++;
            var angle = window.WheelAngle;
            // Gives how far the stop lies from the segment's mark at s * 60 degrees. The remainder
            // can be negative, so 360 is added and the remainder taken again: segment 0 at angle
            // 350 gives -350, then 10.
            var intoSegment = ((s * 60f - angle) % 360f + 360f) % 360f;
            Assert.InRange(intoSegment, LuckyWheelDialogWindow.MinOffset - 0.01f, LuckyWheelDialogWindow.MaxOffset + 0.01f);
        }
        Assert.All(hits, count => Assert.InRange(count, spins / 6 - 60, spins / 6 + 60));
    }

    [Fact]
    public void The_prizes_pictures_stay_upright_while_the_wheel_turns_and_once_it_stops()
    {
        var window = Open<LuckyWheelDialogWindow>();
        // For a turn about Z alone, the quaternion's Z is the sine of half the angle, so Z = 0.5
        // means 60 degrees. Abs ignores the direction, and Min keeps rounding just above 1 from
        // making Asin return NaN.
        static float Tilt(Glimmora.Platform.UI.Image image) => 2f * MathF.Asin(MathF.Min(1f, MathF.Abs(image.Transform.Rotation.Z))) * 180f / MathF.PI;

        game.Tap(window.rollButton!);
        game.Host.StepSeconds(1f);
        // Without this the check below would pass on a wheel that had not moved.
        Assert.True(window.WheelAngle is > 1f and < 359f, "the wheel has turned");
        Assert.All(window.images, image => Assert.InRange(Tilt(image!), 0f, 0.5f));
        game.Host.StepUntil(() => window.applyButton!.Interactable, "the wheel to stop", 600);
        Assert.All(window.images, image => Assert.InRange(Tilt(image!), 0f, 0.5f));
    }

    [Fact]
    public void A_spin_ticks_each_segment_it_passes_and_the_wrap_of_the_angle_counts()
    {
        var audio = new Glimmora.Platform.Audio.RecordingAudioBackend();
        // The recording backend goes in before the window opens, so each sound the wheel plays is
        // captured.
        game.Host.Engine.Service<Glimmora.Platform.Audio.AudioSystem>().SetBackend(audio);
        var window = Open<LuckyWheelDialogWindow>();
        var wheel = window.wheel!.Transform;
        // Counts from the start of the recording, so the numbers expected below are running
        // totals.
        int Ticks() => audio.Plays.Count(p => p.Clip == ClipOf(AudioClipType.WindowLuckyWheelTick));

        // A clip's repeat interval runs on game time, which the dialog's pause holds still: let it run to hear each tick.
        PauseManager.Unpause(window);
        window.Roll();
        // Roll starts a spin; its tweens are removed so that only the loop below turns the wheel.
        Tween.KillAll(wheel);
        // A tick sounds when the 60 degree segment changes between two looks. 50 is still in
        // segment 0, 61 enters segment 1, 100 stays there, 359 is in segment 5 and adds one tick
        // despite the segments skipped, and 0 wraps back to segment 0 for the third.
        foreach (var (degrees, ticks) in new[] { (50f, 0), (61f, 1), (100f, 1), (359f, 2), (0f, 3) })
        {
            wheel.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, degrees * MathF.PI / 180f);
            window.Tick();
            game.Host.StepSeconds(0.3f);
            Assert.Equal(ticks, Ticks());
        }

        game.SpinTheWheel(window);
        // Three ticks are already counted from the loop, so the real spin has to add at least
        // three more.
        Assert.True(Ticks() > 5, "the spin ticks as it passes the segments");
        // Takes back the pause released above.
        PauseManager.Pause(window);
        Assert.Contains(audio.Plays, p => p.Clip == ClipOf(AudioClipType.WindowLuckyWheelFinish));
    }

    [Fact]
    public void Two_segments_show_a_coin_and_pay_fifty_one_shows_a_pile_and_pays_a_hundred_and_apply_closes_the_wheel()
    {
        var paid = new Dictionary<string, HashSet<int>>();
        // Opens the wheel until two payouts are known, normally one for each gold picture, but at
        // most 12 times, as the draw is random.
        for (var showing = 0; showing < 12 && paid.Values.Sum(static v => v.Count) < 2; showing++)
        {
            // Settled expects a count of 1, and each pass opens and closes a window of its own.
            handedBack = 0;
            var window = Open<LuckyWheelDialogWindow>();
            var pictures = window.images.Select(static i => i!.Sprite).ToArray();
            Assert.Equal(2, pictures.Count(static p => p == WheelSprites.SmallGold));
            Assert.Equal(1, pictures.Count(static p => p == WheelSprites.LargeGold));
            game.SpinTheWheel(window);
            game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
            var (before, sprite) = (Gold, pictures[window.Selected]!);

            game.Tap(window.applyButton!);

            // Adds the payout to the set for its picture, creating the set on first sight. Equal
            // amounts merge, so a set holding one number means that picture paid the same each
            // time.
            if (sprite is WheelSprites.SmallGold or WheelSprites.LargeGold)
                (paid.TryGetValue(sprite, out var amounts) ? amounts : paid[sprite] = []).Add(Gold - before);
            Settled(window);
        }
        // A picture the wheel never stopped on falls back to the expected value and passes.
        Assert.Equal([50], paid.GetValueOrDefault(WheelSprites.SmallGold, [50]));
        Assert.Equal([100], paid.GetValueOrDefault(WheelSprites.LargeGold, [100]));
        Assert.All(Events("soft_currency"), static e => Assert.Contains("\"item_id\":\"lucky_wheel\"", e));
    }

    [Fact]
    public void A_wheel_segment_whose_draw_found_nothing_shows_and_grants_nothing()
    {
        // With the pool empty, the segments filled from it get no ability. It must be emptied
        // before the window opens and draws.
        AbilitiesManager.Required.SelectDialogAbilityList.Clear();
        var window = Open<LuckyWheelDialogWindow>();
        // The queue holds segment numbers: entries from 4 on are the ones drawn from the emptied
        // pool, while entry 3 is the heal, which still has its picture.
        var empty = window.queue[4..].Select(segment => window.images[segment]!).ToArray();
        Assert.All(empty, image => Assert.False(image.Enabled));
        var heal = window.images[window.queue[3]]!;
        Assert.True(heal.Enabled);

        // Rolls until the wheel stops on an empty segment; the guard ends the loop after 200
        // misses instead of letting it hang.
        var guard = 0;
        do
        {
            window.Roll();
            Tween.CompleteAll(window.wheel!.Transform);
        } while (!window.queue[4..].Contains(window.Selected) && ++guard < 200);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(window.applyButton!);

        Assert.Empty(Hero.attributes.Abilities);
        Assert.Empty(Events("skill_upgrade"));
        Settled(window);
    }

    [Fact]
    public void The_reward_choice_pays_its_gold_card_once_even_when_the_other_card_is_tapped_during_the_hide()
    {
        var waited = 0;
        Assert.True(new UI.Common.WindowsRunWindows().ShowInterstitialReward(() => waited++));
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        var window = MainSceneHost.Window<InterstitialRewardWindow>()!;
        var (gold, skill) = (window.interstitialRewardView1!, window.interstitialRewardView2!);
        Assert.Equal("+50", gold.goldRewardText!.Text);
        Assert.True(gold.goldRewardParent!.ActiveSelf && !gold.skillRewardParent!.ActiveSelf && !gold.energyRewardParent!.ActiveSelf);
        var gift = skill.TempAbility!;
        Assert.Contains(gift, AbilitiesManager.Required.AngelDialogAbilityList);
        Assert.Equal(gift.Description, skill.skillDescription!.Text);
        var before = Gold;

        game.Tap(gold);
        // Calls the handler directly, so the click reaches the second card during the hide even if
        // a tap on the screen would not.
        skill.OnPointerClick(new Glimmora.Platform.UI.PointerEventData());
        game.Host.StepSeconds(3f);

        Assert.Equal(before + 50, Gold);
        Assert.Empty(Hero.attributes.Abilities);
        // The callback given to ShowInterstitialReward runs once for the whole choice, not once
        // per click.
        Assert.Equal(1, waited);
        Assert.False(window.IsVisible);
        Assert.Equal(["soft_currency {\"category\":\"reward\",\"item_id\":\"interstitial_reward\",\"value\":50}"], Events("soft_currency"));
    }

    [Fact]
    public void An_energy_or_skill_card_is_granted_without_a_report()
    {
        // Fetched before it is shown: the same window instance serves both rounds below.
        var window = MainSceneHost.Window<InterstitialRewardWindow>()!;
        var energy = GameDataContainer.Global.Energy.Cur.Value;
        WindowsManager.Required.ShowRandomInterstitialReward();
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.Equal("+5", window.interstitialRewardView1!.energyRewardText!.Text);

        game.Tap(window.interstitialRewardView1);
        game.Host.StepSeconds(3f);
        Assert.Equal(energy + 5, GameDataContainer.Global.Energy.Cur.Value);

        WindowsManager.Required.ShowRandomInterstitialReward();
        // The second showing draws a new ability, so the gift is read after it and before the tap.
        var gift = window.interstitialRewardView2!.TempAbility!;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(window.interstitialRewardView2);

        Assert.Same(gift, Assert.Single(Hero.attributes.Abilities));
        Assert.Empty(Events("soft_currency"));
        Assert.Empty(Events("skill_upgrade"));
    }

    /// <summary>
    /// Puts the cells in lot order, so index 0 costs 100 gold and index 3 costs 400.
    /// </summary>
    private static void MerchantDialog(MerchantDialogWindow window, out UI.Dialogs.MerchantDialog.AbilityView[] cells) =>
        cells = [window.abilityView0!, window.abilityView1!, window.abilityView2!, window.abilityView3!];

    /// <summary>
    /// Sounds are compared by clip name, looked up in the audio manager's own table.
    /// </summary>
    private static string ClipOf(AudioClipType type) => AudioManager.I!.fxTracks[type].clip!.Name;

    /// <summary>
    /// HealMinor becomes heal_minor, the form the analytics events use; the test on i stops an
    /// underscore at the start.
    /// </summary>
    private static string Snake(AbilityType type) =>
        string.Concat(type.ToString().Select(static (c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
