/*
 * Checks the battle display against live run data. xUnit builds a new instance for each test, so
 * the constructor boots a host and starts a run every time, and Dispose ends that host. The tests
 * write to GameDataContainer, the boss controller or a fighter's attributes, step frames where
 * something has to move, then read the widgets back. An assert that follows an assignment with no
 * step between them relies on the display reacting inside the assignment itself. Fighter places an
 * extra character near the hero for the health bar and marker tests.
 */
using System.Numerics;
using Bosses;
using Character;
using Character.Player;
using Data;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Support;
using UI.Battle;

namespace Glimmora.Tests.Scenarios;

/// <summary>The in-run display of a run started from the lobby on the booted game.</summary>
public sealed class HudTests : IDisposable
{
    private readonly MainSceneHost game;
    private readonly BattleUIWindow hud;

    public HudTests()
    {
        game = MainSceneHost.AfterTutorial();
        game.StartRun();
        // The window comes from a static accessor, so it is read only after the host is built and
        // the run has started.
        hud = BattleUIWindow.I!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gold_is_written_and_punched_on_every_assignment_and_the_level_reads_from_one()
    {
        var stage = GameDataContainer.Stage;
        stage.Soft.Value = 12;
        // Three frames leave the punch still under way, so the scale is off one; the 0.4 seconds
        // stepped below let it settle back.
        game.Host.Step(3);
        Assert.Equal("12", hud.goldText!.Text);
        Assert.NotEqual(Vector3.One, hud.goldText.Transform.LocalScale);
        game.Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, hud.goldText.Transform.LocalScale);

        // The stored level counts from zero and the label adds one: 0 reads "Lv. 1" and 4 reads
        // "Lv. 5".
        stage.Level.Value = 0;
        Assert.Equal("Lv. 1", hud.levelText!.Text);
        stage.Level.Value = 4;
        Assert.Equal("Lv. 5", hud.levelText.Text);
    }

    [Fact]
    public void A_level_up_rises_as_its_text_over_the_hero()
    {
        Game.ChapterManager.I!.LevelUp();
        game.Host.StepSeconds(0.35f);

        // Inactive labels are gathered too, so the ActiveSelf test is what proves that the text is
        // switched on.
        Assert.Contains(hud.dynamicText!.Object.GetComponentsInChildren<Glimmora.Platform.UI.Label>(includeInactive: true),
            label => label.Object.ActiveSelf && label.Text == "Level Up!");
    }

    [Fact]
    public void The_ultimate_button_calls_the_mandrake_to_the_hero_and_its_press_leaves_the_joystick_alone()
    {
        var summons = Character.Summons.SummonsManager.I!;
        var before = summons.SummonsOnScene.Count;

        // The button lies over the joystick's half of the screen: the press must reach the button only.
        game.Input.Press(hud.ultimateButton!.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.ScreenRect.Center);
        game.Input.Hold(5);
        game.Host.Step(4);
        // Checked while the press is still down; after the release a false here would prove
        // nothing.
        Assert.False(hud.joystick!.IsPressed);
        game.Input.Release();
        game.Host.Step(3);

        Assert.Equal(before + 1, summons.SummonsOnScene.Count);
        var mandrake = summons.SummonsOnScene[^1];
        // The float third argument is a tolerance of half a unit, not a number of decimals.
        Assert.Equal(PlayerController.I!.Hero!.Transform.Position.X, mandrake.Transform.Position.X, 0.5f);
    }

    [Theory]
    [InlineData(600)]
    [InlineData(1_000_000)]
    [InlineData(int.MaxValue)]
    public void The_heros_numbers_stay_on_its_bar_however_many_hit_points_it_has(int hp)
    {
        var hero = PlayerController.I!.Hero!;
        // The right-hand assignment runs first, so current health is set before the maximum.
        hero.attributes.maxHp.Value = hero.attributes.curHp.Value = hp;
        game.Host.Step(2);

        var text = hero.HealthBar!.text!;
        // The expected number goes through float as well: int.MaxValue has no exact float and
        // becomes 2147483648, so formatting the int would give other digits.
        Assert.StartsWith(((float)hp).ToString(System.Globalization.CultureInfo.CurrentCulture) + "/", text.Text);
        Assert.Null(Glimmora.Tests.Ui.Layout.LayoutFaults.TextSpill(text));
    }

    [Fact]
    public void The_experience_bar_slides_to_the_level_progress()
    {
        GameDataContainer.Stage.Level01.Value = 0.5f;
        game.Host.StepSeconds(1f);

        // The slide has had a full second to finish, and the edge is compared to three decimals.
        Assert.Equal(0.5f, Edge(hud.fillImageXP!), 3);
    }

    [Fact]
    public void Fighting_bosses_swap_the_experience_bar_for_their_summed_health_and_it_comes_back_when_they_are_gone()
    {
        var bosses = BossFightController.I!;
        bosses.MaxHp.Value = 1000;
        bosses.CurHp.Value = 250;
        game.Host.StepSeconds(1f);
        Assert.True(hud.bossBar!.ActiveSelf);
        Assert.False(hud.xpBar!.ActiveSelf);
        // 250 of 1000 hit points puts the edge at 0.25.
        Assert.Equal(0.25f, Edge(hud.fillImageBoss!), 3);

        bosses.CurHp.Value = 0;
        bosses.MaxHp.Value = 0;

        // No frame is stepped after the two zeros, so the bars must swap back within the
        // assignments.
        Assert.False(hud.bossBar.ActiveSelf);
        Assert.True(hud.xpBar.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_floating_number_rising_over_the_top_bar_is_drawn_in_front_of_it(bool bossFight)
    {
        if (bossFight)
            BossFightController.I!.MaxHp.Value = BossFightController.I.CurHp.Value = 1000;
        hud.dynamicText!.SpawnAnim1(PlayerController.I!.Hero!.Transform, "-25", UI.Common.DynamicTextStyle.DefaultStyle);
        game.Host.StepSeconds(0.25f);
        var number = hud.dynamicText.Object.GetComponentsInChildren<Glimmora.Platform.UI.Label>().Single(static l => l.Text == "-25");

        var bar = hud.barTransform!.ScreenRect.Center;
        // Viewport positions are fractions of the screen, hence the bar's pixel centre divided by
        // width and height. No frame follows, so the rise cannot carry the number off the bar
        // before it is checked.
        Nubrick.Helpers.RectExtensions.SetViewportPosition(number.RectTransform, new Vector2(bar.X / Glimmora.Platform.Input.Screen.Width, bar.Y / Glimmora.Platform.Input.Screen.Height));

        // Confirms that each case really has its own bar showing, the boss bar only in the boss
        // case.
        Assert.Equal(bossFight, hud.bossBar!.ActiveSelf);
        Assert.True(DrawOrder.Visibility(number) > 0.9f, $"the number shows at {DrawOrder.Visibility(number):0.00} over the bar");
    }

    [Fact]
    public void Every_fighter_but_team_two_gets_a_bar_of_its_team_and_a_double_release_destroys_it_once()
    {
        var before = hud.HealthBars.Count;
        var (enemy, enemyBar) = Fighter(team: 1);
        var (_, neutralBar) = Fighter(team: 2);
        Assert.Null(neutralBar);
        // Two fighters were added but the count grows by one, because team 2 gets no bar.
        Assert.Equal(before + 1, hud.HealthBars.Count);
        Assert.Null(enemyBar!.text);
        Assert.NotNull(PlayerController.I!.Hero!.HealthBar!.text);

        hud.ReleaseHealthBar(enemy);
        // The second release must change nothing: the count has to return to its starting value,
        // not fall below it.
        hud.ReleaseHealthBar(enemy);
        game.Host.Step(2);

        Assert.Equal(before, hud.HealthBars.Count);
        Assert.False(enemyBar.Object.IsAlive);
    }

    [Fact]
    public void A_bar_follows_its_fighter_hides_with_its_last_life_and_redraws_when_only_the_maximum_changes()
    {
        var (enemy, bar) = Fighter(team: 1);
        var stats = enemy.attributes;
        game.Host.Step(2);
        Assert.True(bar!.Object.ActiveSelf);
        var over = bar.rect!.AnchorMin;

        enemy.Transform.Position += new Vector3(2f, 0f, 0f);
        game.Host.Step(2);
        Assert.True(bar.rect.AnchorMin.X > over.X);

        stats.curHp.Value = stats.maxHp.Value / 2;
        Assert.Equal(0.5f, bar.fillAmount, 3);
        // Doubling a maximum M lifts the fill from 0.5 to 0.75 instead of dropping it to 0.25.
        // That is the ratio when current health gains the same M: (M/2 + M) / 2M.
        stats.maxHp.Value *= 2;
        Assert.Equal(0.75f, bar.fillAmount, 3);
        stats.lives.Value = 0;
        // Writes the same health back after the lives reach zero, so the bar is checked after a
        // health assignment made with no life left.
        stats.curHp.Value = stats.curHp.Value;
        Assert.False(bar.Object.ActiveSelf);
    }

    [Fact]
    public void The_wave_line_is_empty_in_a_one_wave_room_and_counts_waves_from_zero_with_a_countdown_never_below_zero()
    {
        var run = GameDataContainer.Chapter.CurrentChapterData!;
        var layers = run.CurrentLayers;
        // The list is edited in place, so the test depends on CurrentLayers handing out the run's
        // own list.
        layers.Clear();
        layers.Add(0);
        game.Host.Step();
        Assert.Equal(string.Empty, hud.layerText!.Text);

        // Three layers now, yet the line reads "/2": both numbers are zero-based, so the total
        // shown is the last index.
        layers.AddRange([0, 0]);
        run.CurrentLayerIndex = 0;
        run.SpawnTimer = TimeSpan.FromSeconds(-3);
        game.Host.Step();
        Assert.Equal("Wave:0/2  Countdown:0S", hud.layerText.Text);
        // The countdown drops the fraction, 12.7 giving 12S, just as -3 was held at 0S above.
        run.SpawnTimer = TimeSpan.FromSeconds(12.7);
        run.CurrentLayerIndex = 1;
        game.Host.Step();
        Assert.Equal("Wave:1/2  Countdown:12S", hud.layerText.Text);
        run.CurrentLayerIndex = 2;
        game.Host.Step();
        // On the last layer the countdown disappears, although SpawnTimer still holds 12.7
        // seconds.
        Assert.Equal("Wave:2/2", hud.layerText.Text);
    }

    [Fact]
    public void The_marker_grows_under_a_new_target_and_goes_when_the_hero_has_none()
    {
        var (enemy, _) = Fighter(team: 1);
        var marker = hud.targetMarkerController.marker!;
        PlayerController.I!.Target.Value = enemy;
        game.Host.StepSeconds(0.5f);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(enemy.Transform.Position, marker.Transform.Position);
        // The marker grows into place, so its scale is checked against a lower bound after half a
        // second.
        Assert.True(marker.Transform.LocalScale.X > 0.5f);

        PlayerController.I.Target.Value = null;
        game.Host.StepSeconds(0.5f);

        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_display_while_the_stick_is_held_lets_go_of_it()
    {
        var stick = hud.joystick!;
        var centre = stick.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.ScreenRect.Center;
        game.Input.Press(centre);
        game.Input.MoveTo(centre + new Vector2(0f, 100f));
        game.Host.Step(3);
        Assert.True(stick.IsPressed);

        hud.H();
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        // The pointer is still down here and is released only afterwards, so the stick's release
        // cannot come from the pointer.
        Assert.False(stick.IsPressed);
        game.Input.Release();
    }

    /// <summary>
    /// Builds a fighter one unit along X and two along Z from the hero. The team and the body are
    /// set before Init and EnableCharacter, and the bar is read last; it is null for team 2.
    /// </summary>
    private (CharacterBase Body, HealthBar? Bar) Fighter(int team)
    {
        var root = new SceneObject("fighter");
        root.Transform.Position = PlayerController.I!.Hero!.Transform.Position + new Vector3(1f, 0f, 2f);
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<CharacterBase>(root.Transform, "body", FighterTemplates.TestFighter);
        body.attributes.team.defaultValue = team;
        controller.character = body;
        controller.Init();
        controller.EnableCharacter();
        return (body, body.HealthBar);
    }

    /// <summary>
    /// A fill's length is its right anchor, so a half-full bar returns 0.5.
    /// </summary>
    private static float Edge(Glimmora.Platform.UI.Image fill) => fill.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.AnchorMax.X;
}
