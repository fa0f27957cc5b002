/*
 * Exercises a payment control that holds free, gold and advertisement sub-buttons, built on its
 * own canvas above the fixture's windows. The constructor swaps in a recording audio backend and
 * names the clips, so a press can be judged by the clip it played as well as by balances and
 * callbacks. Each test attaches a sub-button with an Add call, taps it through the fixture's input
 * feed, which also lets a second pass, and then reads the reactive values and colours.
 */
using System.Numerics;
using Audio;
using Data;
using Glimmora.Content.Windows;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using UI.Common;

namespace Glimmora.Tests.Ui;

/// <summary>The pay control every priced button uses, tapped through the input feed on a canvas of its own.</summary>
public sealed class PayControlTests : WindowsFixture
{
    private readonly RecordingAudioBackend sounds = new();
    private readonly PaymentButtonView pay;

    public PayControlTests()
    {
        // The recording backend must be in before any sound plays. The M and F clips get different
        // names, so playing the wrong variant fails the test instead of passing unnoticed.
        Host.Engine.Service<AudioSystem>().SetBackend(sounds);
        foreach (var (id, clip) in new[]
                 {
                     (AudioClipType.PurchaseForSoftM, "buy_m"), (AudioClipType.PurchaseForSoftF, "buy_f"),
                     (AudioClipType.ActionIsImpossibleM, "refuse_m"), (AudioClipType.ActionIsImpossibleF, "refuse_f"),
                 })
            Audio.fxTracks[id] = new AudioSourceData { clip = new AudioClip(clip, 0.2f), mixerGroup = AudioMixer.Main.Vfx };
        Audio.Init();
        var canvas = new SceneObject("pay canvas").AddComponent<Canvas>();
        canvas.SortOrder = 10;
        pay = ButtonKit.PayControl(canvas.Transform, "pay", WindowLayoutKit.Centre, UiStyle.ButtonSize, Vector2.Zero,
            PayOptions.Free | PayOptions.Gold | PayOptions.Ads);
        pay.Init();
        Host.Step();
    }

    private IEnumerable<string> Played => sounds.Plays.Select(play => play.Clip);

    [Fact]
    public void Initialised_every_sub_button_is_off_and_pressable()
    {
        Assert.False(pay.IsDefaultActivated || pay.IsGoldActivated || pay.IsAdsActivated);
        Assert.True(pay.Interactable);
        Assert.False(pay.HasHardButton);
    }

    /// <summary>
    /// A zero price is still refused at a zero balance, so covering the price is not enough. Equal
    /// amounts are accepted: 80 against 80 leaves 0, and 100 against 30 leaves 70.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(50, 80, false)]
    [InlineData(80, 80, true)]
    [InlineData(100, 30, true)]
    public void Gold_is_taken_only_from_a_positive_balance_that_covers_the_price(int balance, int price, bool accepted)
    {
        var (cash, cost) = (new ReactiveValue<int>(balance), new ReactiveValue<int>(price));
        var (succeeded, failed) = (0, 0);
        pay.AddSoft(cash, cost, () => succeeded++, () => failed++);

        Tap(pay.GoldButton!);

        Assert.Equal(accepted ? balance - price : balance, cash.Value);
        Assert.Equal(accepted ? (1, 0) : (0, 1), (succeeded, failed));
        Assert.Equal([accepted ? "buy_f" : "refuse_f"], Played);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), pay.goldText!.Text);
        // The expected colour is worked out from the balance left after the press, so a purchase
        // that spends the money must also recolour the price.
        Assert.Equal(PaymentButtonView.IsEnough(cash.Value, price) ? pay.enoughColor : pay.notEnoughColor, pay.goldText.Color);
    }

    [Fact]
    public void The_stored_balance_is_read_at_each_press_and_a_raised_price_recolours_at_once()
    {
        var stored = GameDataContainer.Global.Soft;
        stored.Value = 100;
        var price = new ReactiveValue<int>(60);
        pay.AddSoft(stored, price);
        Assert.Equal(pay.enoughColor, pay.goldText!.Color);

        price.Value = 150;
        Assert.Equal(pay.notEnoughColor, pay.goldText.Color);
        // The balance is raised after AddSoft and after the price change. The press must see 200
        // and take 150, leaving 50; a balance remembered from AddSoft would be 100 and refuse.
        stored.Value = 200;
        Tap(pay.GoldButton!);

        Assert.Equal(50, stored.Value);
    }

    [Fact]
    public void The_advertisement_button_follows_its_flag_from_its_next_assignment_and_freezing_covers_hidden_sub_buttons()
    {
        var available = new ReactiveBool(false);
        var ads = pay.AddADS(available);
        Assert.True(ads.Interactable);

        // The flag was already false, so assigning false again must still reach the button even
        // though the value does not change.
        available.Value = false;
        Assert.False(ads.Interactable);
        Assert.Equal(pay.notEnoughColor, ads.Object.GetComponent<Image>()!.Color);

        // The control is frozen while the default button is hidden, then that button is shown: it
        // must come up frozen too.
        pay.Interactable = false;
        pay.IsDefaultActivated = true;
        Assert.False(pay.DefaultButton!.Interactable);
    }

    [Fact]
    public void Removing_a_sub_button_hides_it_and_drops_what_its_press_did()
    {
        var pressed = 0;
        pay.AddDefault().AddClickListener(() => pressed++);
        pay.RemoveAll();

        // The button is shown again so the tap has a visible target; the count stays 0 because the
        // listener is gone.
        pay.IsDefaultActivated = true;
        Tap(pay.DefaultButton!);

        Assert.Equal(0, pressed);
    }
}
