/*
 * Sends rewards and toasts through the UIUtility hubs, as callers elsewhere in the game do, and
 * watches the overlay deal with them. A reward is split into pieces and each piece calls the
 * credit callback with its share when it lands, so tests gather those calls to see when and how
 * much was paid. Quitting, or having no overlay at all, must still pay the whole sum. The last
 * tests cover two helpers of the same UI code, the affordability flag and the animated sprite
 * change.
 */
using System.Numerics;
using Audio;
using Data;
using Data.ResourcesData;
using Nubrick.Reactive;
using UI.Common;
using UI.Common.GameMessages;

namespace Glimmora.Tests.Ui;

/// <summary>The always-present overlay: toasts and reward fly-ins, through their hubs.</summary>
public sealed class OverlayTests : WindowsFixture
{
    private UICollectorView FlyIns => Window<GlobalDynamicUIWindow>().uiCollectorView!;

    /// <summary>
    /// The shares are rounded up until the reward is used up: 8 over 5 pieces gives four of 2 and a
    /// last one of 0, which still flies. A reward of 3 makes three pieces even where 10 are
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(1, 5, new[] { 1 })]
    [InlineData(10, 5, new[] { 2, 2, 2, 2, 2 })]
    [InlineData(8, 5, new[] { 2, 2, 2, 2, 0 })]
    [InlineData(3, 10, new[] { 1, 1, 1 })]
    public void A_reward_splits_into_at_most_coins_max_pieces_whose_shares_add_up_to_it(int count, int coinsMax, int[] shares)
    {
        UIAnimationsConfig.I!.coinsMax = coinsMax;
        var landed = new List<int>();

        UIUtility.Collector.Invoke(Fly(count, landed.Add));
        Assert.Equal(shares.Length, FlyIns.FlyingCount);
        // Nothing may be credited at launch; the shares arrive only with the landings.
        Assert.Empty(landed);
        Settle();

        Assert.Equal(shares, landed);
        Assert.Equal(0, FlyIns.FlyingCount);
    }

    [Fact]
    public void Gold_lands_in_the_run_while_a_run_is_on_and_in_the_store_otherwise_as_each_piece_arrives()
    {
        var (stored, run) = (GameDataContainer.Global.Soft, GameDataContainer.Stage.Soft);
        var (storedBefore, runBefore) = (stored.Value, run.Value);
        UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(0.5f, 0.5f, 30));
        Settle();
        Assert.Equal(storedBefore + 30, stored.Value);

        var plan = GameDataContainer.Chapter.CalculateChapterData();
        // A chapter in battle turns the same reward from the store to the run, so the store must
        // stay at its first +30.
        plan.IsBattle = true;
        GameDataContainer.Chapter.CurrentChapterData = plan;
        UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(0.5f, 0.5f, 30));
        Settle();

        Assert.Equal(storedBefore + 30, stored.Value);
        Assert.Equal(runBefore + 30, run.Value);
    }

    [Fact]
    public void Energy_flies_in_beyond_its_maximum()
    {
        var energy = GameDataContainer.Global.Energy;
        // Starting at the maximum makes a cap on the way in show up at once.
        energy.Cur.Value = energy.Max.Value;

        UIUtility.Collector.Invoke(UICollectorUtilityData.EnergyTemplate(0.5f, 0.5f, 5));
        Settle();

        Assert.Equal(energy.Max.Value + 5, energy.Cur.Value);
    }

    [Fact]
    public void The_counter_rises_as_pieces_land_and_what_is_still_in_the_air_is_credited_when_the_game_quits()
    {
        var credited = 0;
        // Slowed from the usual 4000 to 200, so that after a tenth of a second some pieces are
        // still in the air; the limit of 99 proves it.
        UIUtility.Collector.Invoke(Fly(100, share => credited += share, speed: 200f));
        Host.StepSeconds(0.1f);
        Assert.InRange(credited, 0, 99);

        // Quitting pays the shares still in flight, and the exact 100 shows that those already
        // landed are not paid again.
        Host.Engine.Quit();

        Assert.Equal(100, credited);
    }

    [Fact]
    public void A_reward_sent_with_no_overlay_to_fly_it_is_credited_whole_at_once()
    {
        Window<GlobalDynamicUIWindow>().Object.Destroy();
        // The step lets the destruction take effect, so the rewards below find no overlay.
        Host.Step();
        var credited = 0;

        UIUtility.Collector.Invoke(Fly(40, share => credited += share));
        // An empty reward must not call back at all; a single call would add 1000 and spoil the
        // sum.
        UIUtility.Collector.Invoke(Fly(0, share => credited += 1000));

        Assert.Equal(40, credited);
    }

    [Fact]
    public void A_burst_point_outside_the_screen_is_kept_on_its_edge()
    {
        for (var i = 0; i < 50; i++)
        {
            // From the corner a radius of 0.5 could reach -0.5 on both axes. The call is repeated,
            // so one point that happens to fall inside does not pass the test.
            var point = UICollectorView.CalculateDropRadius(Vector2.Zero, 0.5f);
            Assert.InRange(point.X, 0f, 0.5f);
            Assert.InRange(point.Y, 0f, 0.5f);
        }
    }

    [Fact]
    public void Two_toasts_of_one_frame_both_show_and_each_goes_half_a_second_after_its_show_ends()
    {
        UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData("Not enough gold"));
        UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData("Chapter is locked!"));
        Host.Step();
        Assert.Equal(["Not enough gold", "Chapter is locked!"], Toasts().Select(toast => toast.textMesh!.Text));

        // The show takes 0.25 seconds and the wait another 0.5, so both toasts are still up at
        // 0.55 and gone by 1.05.
        Host.StepSeconds(0.25f + 0.3f);
        Assert.Equal(2, Toasts().Count());
        Host.StepSeconds(0.5f);

        Assert.Empty(Toasts());
    }

    [Fact]
    public void The_affordability_flag_is_false_until_a_value_or_the_price_is_assigned()
    {
        var (gold, price) = (new ReactiveInt(50), new ReactiveInt(40));
        var enough = UIUtility.HasEnoughTracker(gold, price);
        // 50 covers 40, yet the flag stays false because neither value has been assigned since the
        // tracker was made.
        Assert.False(enough.Value);

        // Writing the same 40 again is enough to bring the flag up to date.
        price.Value = 40;
        Assert.True(enough.Value);
        gold.Value = 10;
        Assert.False(enough.Value);
    }

    [Fact]
    public void An_image_switches_its_sprite_while_it_is_shrunk_to_nothing_and_grows_back_to_its_scale()
    {
        var image = new Glimmora.Platform.Objects.SceneObject("icon").AddComponent<Glimmora.Platform.UI.Image>();
        image.Sprite = "soft_icon";
        // A scale other than one shows that the image returns to its own size and not to a fixed
        // one.
        image.Transform.LocalScale = new Vector3(2f);

        image.SwitchSpriteWithScaleAnimation("hard_icon", 0.2f, Glimmora.Platform.Tweening.Ease.Linear);
        // The 0.2 seconds passed in end between the two looks, at 0.1 and 0.25, so the old sprite
        // is seen first and the new one next.
        Host.StepSeconds(0.1f);
        Assert.Equal("soft_icon", image.Sprite);
        Host.StepSeconds(0.15f);
        Assert.Equal("hard_icon", image.Sprite);
        Host.StepSeconds(0.3f);

        Assert.Equal(new Vector3(2f), image.Transform.LocalScale);
    }

    /// <summary>
    /// Inactive toasts are searched too and then filtered by their own state, so a toast counts as
    /// shown only while it is active and not waiting to be destroyed.
    /// </summary>
    private IEnumerable<MessageView> Toasts() =>
        Window<GlobalDynamicUIWindow>().gameMessagesView!.Object.GetComponentsInChildren<MessageView>(includeInactive: true)
            .Where(toast => toast.Object.ActiveSelf && toast.Object.IsAlive && !toast.Object.DestroyQueued);

    private static UICollectorUtilityData Fly(int count, Action<int> credit, float speed = 4000f) =>
        new(UICollectorItemType.Soft, new Vector2(0.5f, 0.5f), new Vector2(0.9f, 0.95f), speed, 0.05f, count, credit,
            Glimmora.Platform.Mathematics.AnimationCurve.Linear(0f, 0f, 1f, 1f), AudioClipType.UICollectorSpawnSoft,
            AudioClipType.UICollectorReleaseSoft);
}
