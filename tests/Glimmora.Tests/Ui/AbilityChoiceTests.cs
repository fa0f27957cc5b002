/*
 * Each test boots its own run, then opens the level-up or run-start window through Show and moves
 * time on by stepping the host, since the reels land over frames. What a tap did is read back from
 * the slots, the hero's ability list, the pause state and the recorded analytics. The constructor
 * shortens videos and waits for one to load before any test body runs, so a reroll paid with a
 * video has one ready.
 */
using Abilities;
using Character.Player;
using Data;
using Game.Pause;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using Services.Ads;
using UI.Battle;

namespace Glimmora.Tests.Ui;

/// <summary>The level-up and run-start ability choices on the booted game: the rolling slots, the rerolls and the pick.</summary>
public sealed class AbilityChoiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already in its first room
    /// when the constructor reaches for its ads and analytics.
    /// </summary>
    private readonly MainSceneHost game = RunningGame.Start();
    private readonly AnalyticsRecorder analytics;

    public AbilityChoiceTests()
    {
        game.Ads.Script.WatchSeconds = 0.5f;
        analytics = new AnalyticsRecorder(game.Analytics);
        game.Host.StepUntil(() => AdsManager.RewardAd.IsReady, "the first video to load");
    }

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// The start window derives from the level-up window, so one return type serves both and the
    /// other helpers need not know which is open.
    /// </summary>
    private SelectAbilityWindow Show(bool start)
    {
        var manager = WindowsManager.Required;
        return start ? manager.Show<SelectStartAbilityWindow>(isSolo: false, immediately: false)! : manager.Show<SelectAbilityWindow>(isSolo: false, immediately: false)!;
    }

    private static RollAbilityView[] Slots(SelectAbilityWindow window) => [window.ability0View!, window.ability1View!, window.ability2View!];

    /// <summary>
    /// The flag picks the window; the two strings are what that window must report, as the
    /// placement of its video events and as the source of its skill report.
    /// </summary>
    [Theory]
    [InlineData(false, "reroll_ability", "level_up")]
    [InlineData(true, "reroll_start_ability", "start")]
    public void Slots_land_in_order_then_one_free_reroll_then_one_for_a_video_and_no_third(bool start, string placement, string source)
    {
        var window = Show(start);
        Assert.IsType(start ? typeof(SelectStartAbilityWindow) : typeof(SelectAbilityWindow), window);
        var landed = new List<int>();
        var slots = Slots(window);
        for (var i = 0; i < slots.Length; i++)
        {
            // A copy for each pass: the handlers share the loop variable itself, so without it
            // every landing would add 3, its value after the loop.
            var index = i;
            slots[i].RollEnded += () => landed.Add(index);
        }
        // One frame is enough for the window to pause the game, yet too short for a reel to land,
        // so nothing may be pressed or rerolled.
        game.Host.Step();
        Assert.True(PauseManager.IsPaused);
        Assert.All(slots, slot => Assert.False(slot.CG.Interactable));
        Assert.False(RerollShown(window));
        game.Host.StepSeconds(1f);

        Assert.Equal([0, 1, 2], landed);
        Assert.All(slots, slot => Assert.True(slot.CG.Interactable));
        Assert.Equal(RerollType.NoADS, window.CalculateRerollType());
        Assert.True(RerollShown(window) && !window.rerollButton!.cameraImage!.Object.ActiveSelf, "a free reroll, without the video mark");

        game.Tap(window.rerollButton!.Button!);
        game.Host.StepSeconds(1f);
        // RollCount includes the opening roll, so the free reroll makes it 2 and the paid one
        // below makes it 3.
        Assert.Equal(2, window.RollCount);
        Assert.True(RerollShown(window) && window.rerollButton.cameraImage!.Object.ActiveSelf, "a reroll for a video");

        game.Tap(window.rerollButton.Button!);
        // The roll comes only after the half-second video set in the constructor, so this waits
        // for the count, for up to 600 frames, or ten seconds at 60 a second.
        game.Host.StepUntil(() => window.RollCount == 3, "the paid reroll", 600);
        game.Host.StepSeconds(1f);
        Assert.False(RerollShown(window));

        // Read after the last roll and before the tap, as earlier rolls showed other offers.
        // Tapping the middle slot tells a correct pick from one that takes the first offer
        // regardless.
        var offers = slots.Select(static s => s.Offer!).ToArray();
        game.Tap(slots[1].Button!);
        game.Host.StepSeconds(1f);
        Assert.Same(offers[1], Assert.Single(Hero.attributes.Abilities));
        Assert.False(window.IsVisible);
        Assert.False(PauseManager.IsPaused);
        // The whole list is compared in order, so it also proves that the free reroll sent no
        // video event.
        Assert.Equal(
            [
                $"video_ads_available {{\"ad_type\":\"rewarded\",\"placement\":\"{placement}\",\"result\":\"success\",\"connection\":true}}",
                $"video_ads_started {{\"ad_type\":\"rewarded\",\"placement\":\"{placement}\",\"result\":\"start\",\"connection\":true}}",
                $"video_ads_watch {{\"ad_type\":\"rewarded\",\"placement\":\"{placement}\",\"result\":\"watched\",\"connection\":true}}",
            ],
            analytics.All.Where(static e => e.StartsWith("video_ads", StringComparison.Ordinal)));
        var report = Assert.Single(analytics.All, static e => e.StartsWith("skill_upgrade", StringComparison.Ordinal));
        Assert.Contains($"\"source\":\"{source}\"", report);
        // The report names all three offers in slot order, the picked one included.
        Assert.Contains("\"other_skills\":\"" + string.Join('/', offers.Select(static o => Snake(o.Type))) + "\"", report);
    }

    [Fact]
    public void A_slot_pressed_before_it_landed_grants_nothing()
    {
        var window = Show(start: false);
        // After two frames the reels still turn, and the last slot, tapped here, is the last to
        // land.
        game.Host.Step(2);

        game.Tap(window.ability2View!.Button!);

        Assert.Empty(Hero.attributes.Abilities);
        Assert.True(window.IsVisible);
    }

    [Fact]
    public void The_level_up_title_follows_every_level_from_one_and_the_start_title_never_changes()
    {
        var levelUp = MainSceneHost.Window<SelectAbilityWindow>()!;
        var start = MainSceneHost.Window<SelectStartAbilityWindow>()!;
        var startTitle = start.levelText!.Text;

        // The stored level counts from zero and the title from one: 0 reads as Level 1 and 4 as
        // Level 5. Neither window is opened here, so the title must follow while hidden.
        GameDataContainer.Stage.Level.Value = 0;
        Assert.Equal(" You've reached Level 1!", levelUp.levelText!.Text);
        GameDataContainer.Stage.Level.Value = 4;

        Assert.Equal(" You've reached Level 5!", levelUp.levelText.Text);
        Assert.Equal(startTitle, start.levelText.Text);
    }

    [Fact]
    public void A_reel_with_nothing_left_to_offer_shows_an_empty_slot_that_cannot_be_picked()
    {
        var pool = AbilitiesManager.Required.SelectDialogAbilityList;
        var only = AbilitiesManager.Required.Get(AbilityType.HpBoost)!;
        // The pool is cut down before the window opens, so the opening roll already draws from it.
        // With one ability for three slots, the first takes it and the others stay empty, as no
        // offer is repeated.
        pool.Clear();
        pool.Add(only);
        var window = Show(start: false);
        game.Host.StepSeconds(1f);

        var slots = Slots(window);
        Assert.Same(only, slots[0].Offer);
        Assert.All(slots[1..], slot =>
        {
            Assert.Null(slot.Offer);
            Assert.Equal(string.Empty, slot.text!.Text);
            Assert.False(slot.image!.Enabled);
            Assert.False(slot.CG.Interactable);
        });
        game.Tap(slots[2].Button!);
        Assert.Empty(Hero.attributes.Abilities);
        Assert.True(window.IsVisible);
    }

    /// <summary>
    /// Being visible is not enough: the button must also have grown to full size, so one still
    /// scaling in or shrunk away counts as not shown.
    /// </summary>
    private static bool RerollShown(SelectAbilityWindow window) =>
        window.rerollButton!.IsVisible && window.rerollButton.Transform.LocalScale.X > 0.99f;

    /// <summary>
    /// Puts an underscore before each capital but the first and lowers every letter: HpBoost
    /// becomes hp_boost.
    /// </summary>
    private static string Snake(AbilityType type) =>
        string.Concat(type.ToString().Select(static (c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
