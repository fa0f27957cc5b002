/*
 * Boots a whole game for each test, opens one choice window through WindowsManager and taps its
 * buttons as a player would. Results are read from the hero's abilities, the shared game data, the
 * ability pools and the recorded analytics events. Open steps the host through the show animation
 * before it returns, so a test can tap at once.
 */
using Abilities;
using Character.Player;
using Data;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using UI.Battle;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>The run's choice windows on the booted game: each shows what the abilities manager drew and grants a pick through it.</summary>
public sealed class EventDialogOfferTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();
    private readonly AnalyticsRecorder analytics;

    /// <summary>
    /// The recorder needs the running game, which the field initialiser has already started by the
    /// time this body runs.
    /// </summary>
    public EventDialogOfferTests() => analytics = new AnalyticsRecorder(game.Analytics);

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    private T Open<T>() where T : WindowView
    {
        var window = WindowsManager.Required.Show<T>(isSolo: false, immediately: false)!;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        return window;
    }

    private static string Caption(EventDialogWindow window, int offer) => window.offerLabels[offer]!.Text;

    [Fact]
    public void The_level_up_choice_grants_the_tapped_offer_takes_a_copy_from_its_pool_and_reports_the_three_offers()
    {
        var window = Open<SelectAbilityWindow>();
        // ToList fixes the three offers now; a lazy query would read the views again after the
        // tap.
        var offers = new[] { window.ability0View!, window.ability1View!, window.ability2View! }.Select(static v => v.Offer!).ToList();
        var pool = AbilitiesManager.Required.SelectDialogAbilityList;
        // The pool can hold several copies of one ability, so the count is taken before the tap
        // and must drop by exactly one.
        var copies = pool.Count(a => a == offers[1]);

        game.Tap(window.ability1View!.button!);

        Assert.Same(offers[1], Assert.Single(Hero.attributes.Abilities));
        Assert.Equal(copies - 1, pool.Count(a => a == offers[1]));
        var report = Assert.Single(analytics.All, static e => e.StartsWith("skill_upgrade", StringComparison.Ordinal));
        Assert.Contains("\"source\":\"level_up\"", report);
        // The report lists the three offers in view order, the picked one included, as snake case
        // names joined by slashes.
        Assert.Contains("\"other_skills\":\"" + string.Join('/', offers.Select(static o => Snake(o.Type))) + "\"", report);
    }

    [Fact]
    public void The_angel_offers_the_heal_to_a_hurt_hero_and_its_gift_is_granted_from_its_pool()
    {
        // The hero must be below full health for the first offer to be the heal; 100 is well under
        // the maximum of 600.
        Hero.attributes.curHp.Value = 100;
        var window = Open<AngelDialogWindow>();
        Assert.Equal("Heal", Caption(window, 0));
        var second = GameDataContainer.Global.NPC.AngelDialogAbility1.Value!;
        Assert.Equal(second.Name, Caption(window, 1));

        game.Tap(window.offerButtons[1]);

        Assert.Same(second, Assert.Single(Hero.attributes.Abilities));
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.False(window.IsVisible);
    }

    [Fact]
    public void The_devil_names_its_price_and_a_refusal_costs_nothing_but_is_reported()
    {
        var window = Open<DevilDialogWindow>();
        // The price is a fifth of the maximum: 600 / 5 = 120.
        Assert.Equal("-120 HP", window.hpText!.Text);

        game.Tap(window.continueButton!);

        Assert.Empty(Hero.attributes.Abilities);
        Assert.Equal(600, Hero.attributes.maxHp.Value);
        Assert.Contains(analytics.All, static e => e.StartsWith("skill_upgrade", StringComparison.Ordinal) && e.Contains("\"skill_name\":\"none\"") && e.Contains("mr_evil"));
    }

    [Fact]
    public void The_merchant_sells_a_lot_for_its_price_in_the_runs_gold_and_what_cannot_be_paid_stays_shut()
    {
        GameDataContainer.Stage.Soft.Value = 250;
        var window = Open<MerchantDialogWindow>();
        // The lots cost 100, 200, 300 and 400, so 250 gold opens only the first two.
        Assert.Equal([true, true, false, false], window.offerButtons.Select(static b => b.Interactable));
        Assert.Equal("HP Boost - 100 gold", Caption(window, 0));

        game.Tap(window.offerButtons[0]);

        Assert.Equal(150, GameDataContainer.Stage.Soft.Value);
        Assert.Equal(AbilityType.HpBoost, Assert.Single(Hero.attributes.Abilities).Type);
        // With 150 left the second lot at 200 is now out of reach, and the first stays shut
        // because it is sold, although 150 would cover it.
        Assert.Equal([false, false, false, false], window.offerButtons.Select(static b => b.Interactable));
    }

    [Fact]
    public void The_lucky_wheel_spins_once_for_one_of_its_six_prizes()
    {
        var window = Open<LuckyWheelDialogWindow>();
        var gold = GameDataContainer.Stage.Soft.Value;

        game.Tap(window.offerButtons[0]);

        Assert.StartsWith("You won: ", window.prizeText!.Text);
        // A prize is either gold or an ability, and the draw is random, so either outcome passes.
        Assert.True(GameDataContainer.Stage.Soft.Value > gold || Hero.attributes.Abilities.Count == 1);
        Assert.False(window.offerButtons[0].Interactable);
    }

    /// <summary>
    /// Puts an underscore before each capital except the first and lowers all letters: HpBoost
    /// becomes hp_boost.
    /// </summary>
    private static string Snake(AbilityType type) =>
        string.Concat(type.ToString().Select(static (c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
