/*
 * Tests the floating battle texts without booting the game: a bare host, a camera, a canvas and
 * the battle window's layout are enough. Tests spawn texts over a transform, step the host by
 * exact times and read colour, position and reuse from the labels that Floating finds. The
 * constructor initialises the view and steps one frame before any test spawns a text.
 */
using Character;
using Game.Pause;
using Glimmora.Content.Windows;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using UI.Battle;
using UI.Common;

namespace Glimmora.Tests.Ui;

public sealed class DynamicTextTests : IDisposable
{
    /// <summary>
    /// Declared ahead of the hero because initialisers run in order, so the host exists when the
    /// first scene object is made.
    /// </summary>
    private readonly GameHost host = new();
    private readonly DynamicText texts;
    private readonly Transform hero = new SceneObject("hero").Transform;

    public DynamicTextTests()
    {
        new SceneObject("camera").AddComponent<Camera>().Object.AddComponent<MainCameraContainer>();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        texts = BattleUIWindowLayout.Build(canvas.Transform).dynamicText!;
        texts.Init();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Colours are given as 0 to 255 and divided by 255 in the test. The critical rows repeat kinds
    /// from above to show that a critical hit overrides the colour of its kind.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Fire, false, 200, 83, 0, 70)]
    [InlineData(DamageType.Water, false, 0, 255, 255, 70)]
    [InlineData(DamageType.Earth, false, 37, 152, 31, 70)]
    [InlineData(DamageType.Default, false, 255, 255, 255, 70)]
    [InlineData(DamageType.Collision, false, 255, 255, 255, 70)]
    [InlineData(DamageType.Spikes, false, 255, 255, 255, 70)]
    [InlineData(DamageType.Timbers, false, 255, 255, 255, 70)]
    [InlineData(DamageType.Fire, true, 255, 0, 0, 90)]
    [InlineData(DamageType.Water, true, 255, 0, 0, 90)]
    [InlineData(DamageType.Default, true, 255, 0, 0, 90)]
    public void A_damage_number_takes_the_colour_of_its_kind_and_a_critical_hit_is_large_and_red(
        DamageType type, bool isCrit, int red, int green, int blue, int size)
    {
        var style = DynamicTextStyle.CalculateDamageStyle(type, isCrit);

        Assert.Equal(new Color(red / 255f, green / 255f, blue / 255f), style.Color);
        Assert.Equal(size, style.Size);
    }

    [Fact]
    public void The_hub_reaches_the_view_once_it_is_initialised()
    {
        Assert.Same(texts, DynamicUI.Battle.DynamicText);
    }

    [Fact]
    public void A_text_starts_invisible_over_the_character_and_is_opaque_a_fifth_of_a_second_later()
    {
        texts.SpawnAnim1(hero, "Miss", DynamicTextStyle.DefaultStyle);
        var label = Floating().Single();
        Assert.Equal("Miss", label.Text);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(70f, label.FontSize);

        host.StepSeconds(0.2f);

        Assert.Equal(1f, label.Color.A, 3);
    }

    [Fact]
    public void Two_texts_of_one_frame_take_two_labels_and_the_next_two_reuse_them_in_the_order_they_were_freed()
    {
        texts.SpawnAnim1(hero, "-10", DynamicTextStyle.DamageStyle);
        texts.SpawnAnim1(hero, "-20", DynamicTextStyle.DamageStyle);
        // Floating is evaluated anew at each use, so the array keeps hold of the two labels after
        // they are freed and drop out of it.
        var first = Floating().ToArray();
        Assert.Equal(2, first.Length);

        host.StepSeconds(0.8f);
        Assert.Empty(Floating());
        texts.SpawnAnim1(hero, "-30", DynamicTextStyle.DamageStyle);
        texts.SpawnAnim1(hero, "-40", DynamicTextStyle.DamageStyle);

        // Still two labels after four texts, so none was added; the label freed first, that of
        // -10, now carries -30.
        Assert.Equal(2, texts.LabelCount);
        Assert.Equal("-30", first[0].Text);
        Assert.Equal("-40", first[1].Text);
    }

    [Fact]
    public void A_number_ends_below_where_it_started_and_the_level_up_text_rises_150_units()
    {
        texts.SpawnAnim1(hero, "-10", DynamicTextStyle.DamageStyle);
        texts.SpawnAnim2(hero, "Level Up!", DynamicTextStyle.LevelUpStyle);
        // New labels come in the order they were spawned, so the number is first and the level-up
        // text last.
        var (number, levelUp) = (Rect(Floating().First()), Rect(Floating().Last()));
        var (numberStart, levelUpStart) = (number.AnchoredPosition.Y, levelUp.AnchoredPosition.Y);

        host.StepSeconds(0.4f);
        Assert.Equal(levelUpStart + 150f, levelUp.AnchoredPosition.Y, 2);
        host.StepSeconds(0.4f);

        // The number has ended by now, but its freed label keeps its last position. Start minus
        // end is positive for a fall, here 30 to 39 units with a hundredth to spare.
        Assert.InRange(numberStart - number.AnchoredPosition.Y, 29.99f, 39.01f);
        Assert.Empty(Floating());
    }

    // A number over a fighter by a side wall drifted out of the window half the time, cut by its edge.
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.9f, -1f)]
    public void A_number_near_a_side_of_the_screen_drifts_toward_the_middle(float screenX, float way)
    {
        var view = MainCameraContainer.I!.Cam.Projection;
        var centre = view.WorldToScreenPoint(System.Numerics.Vector3.Zero);
        // Screen pixels per world unit, from projecting two points one unit apart. The next lines
        // invert it: on a screen 1000 wide with its centre at 500 and 50 pixels a unit, 0.1 gives
        // (100 - 500) / 50 = -8.
        var unitRight = view.WorldToScreenPoint(System.Numerics.Vector3.UnitX).X - centre.X;
        var fighter = new SceneObject("fighter").Transform;
        fighter.Position = new System.Numerics.Vector3((screenX * Glimmora.Platform.Input.Screen.Width - centre.X) / unitRight, 0f, 0f);
        // Repeated because a drift that picked its side by chance could pass once; twelve even
        // chances in a row come up only once in 4096. Each pass lasts a full second, so the
        // previous number is gone before the next.
        for (var i = 0; i < 12; i++)
        {
            texts.SpawnAnim1(fighter, "-130", DynamicTextStyle.DamageStyle);
            var number = Rect(Floating().Last());
            var start = number.AnchoredPosition.X;
            host.StepSeconds(0.5f);
            // The sign turns both cases into one check: on the right side a move of -30 times -1
            // gives 30, which is over 20 toward the middle.
            Assert.True((number.AnchoredPosition.X - start) * way > 20f, $"text {i} drifted from {start:0} to {number.AnchoredPosition.X:0}");
            host.StepSeconds(0.5f);
        }
    }

    [Fact]
    public void Floating_texts_stand_still_while_the_game_is_paused()
    {
        texts.SpawnAnim1(hero, "-10", DynamicTextStyle.DamageStyle);
        var label = Floating().Single();
        var token = new PauseToken();
        PauseManager.Pause(token);

        // A second outlasts a text's whole life, so an alpha still at 0 shows that it has not
        // moved on at all.
        host.StepSeconds(1f);

        Assert.Equal(0f, label.Color.A);
        PauseManager.Unpause(token);
        host.StepSeconds(1f);
        Assert.Empty(Floating());
    }

    /// <summary>
    /// The template is a label under the same object and is left out by reference; inactive labels
    /// are those waiting for reuse.
    /// </summary>
    private IEnumerable<Label> Floating() =>
        texts.Object.GetComponentsInChildren<Label>(includeInactive: true).Where(label => label.Object.ActiveSelf && !ReferenceEquals(label, texts.textTemplate));

    private static RectTransform Rect(Label label) => label.Object.GetComponent<RectTransform>()!;

    private sealed class PauseToken : ICanPause;
}
