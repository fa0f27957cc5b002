/*
 * Checks two offers made around a room's build by calling steps of ArrangeManagerRoutines directly
 * on a run that RunRig has started. Each test sets the map index, the global records and the
 * switches first, then reads what RecordingWindows was asked for. The reward step can stay open
 * over frames and ends through the recorded callback, while the rate step is judged as soon as its
 * call returns.
 */
using Data;
using Game;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Services;
using Glimmora.Platform.UI;
using Map;
using Nubrick.Helpers.VersionIncrementor;
using Services.Ads;
using Testing;
using Testing.RateUsAB;

namespace Glimmora.Tests.Run.Flow;

/// <summary>What a later room offers while it is built: the paced reward choice before its characters, the rate prompt after it stands.</summary>
public sealed class RoomOffersTests : IDisposable
{
    private readonly RunRig rig = new();
    private readonly TestingManager testing;

    public RoomOffersTests()
    {
        // The flag must be set before StartRun calculates the plan, as the room numbers used by
        // the tests hold only after the tutorial.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        testing = new TestingManager { rateUsABType = RateUsABType.After5Map };
        new SceneObject("testing").AddComponent(testing);
        rig.StartRun();
    }

    public void Dispose() => rig.Dispose();

    // After the tutorial the room at index n is numbered n.
    private static void EnterRoomNumbered(int number) => RunRig.Plan.CurrentMapIndex = number;

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, true, true)]
    public void The_reward_choice_holds_the_build_from_room_2_on_when_paced_and_the_stick_is_let_go(int number, bool paced, bool offered, bool released)
    {
        EnterRoomNumbered(number);
        rig.Windows.HasRewardChoice = true;
        var global = GameDataContainer.Global;
        // Both ad times lie two minutes back in every case, so this flag alone separates the
        // second row from the third: with it false the stick is released but nothing is offered.
        global.RateUsIsShowed.Value = paced;
        var twoMinutesAgo = Clocks.Current.TimeOfDay - TimeSpan.FromMinutes(2);
        (global.ADS.LastInterstitialShowedTime.Value, global.ADS.LastRewardShowedTime.Value) = (twoMinutesAgo, twoMinutesAgo);
        var stick = new SceneObject("stick").AddComponent<Joystick>();
        rig.Hero.joystick = stick;
        // A held stick makes the release visible: room 1 must leave it pressed, room 2 must let it
        // go even when no offer follows.
        stick.OnPointerDown(new PointerEventData());

        var step = ArrangeManagerRoutines.WaitAdsRoutine();
        rig.Host.Step(3);

        Assert.Equal(offered, rig.Windows.RewardHideStart is not null);
        Assert.Equal(released, !stick.IsPressed);
        Assert.Equal(!offered, step.IsCompleted);
        if (!offered)
            return;
        Assert.False(AdsManager.InterstitialAd.IsTimeoutReady, "the offer restarts the pacing");
        rig.Windows.RewardHideStart!();
        rig.Host.Step(2);
        Assert.True(step.IsCompleted);
    }

    [Theory]
    [InlineData(5, null, true, RateUsABType.After5Map, true)]
    [InlineData(4, null, true, RateUsABType.After5Map, false)]
    [InlineData(5, null, false, RateUsABType.After5Map, false)]
    [InlineData(5, null, true, RateUsABType.AfterBoss, false)]
    [InlineData(5, "this", true, RateUsABType.After5Map, false)]
    [InlineData(5, "10000", true, RateUsABType.After5Map, true)]
    public void The_rate_prompt_opens_past_room_4_online_when_the_switch_says_so_once_per_version(
        int number, string? closedForVersion, bool internet, RateUsABType rule, bool opens)
    {
        EnterRoomNumbered(number);
        var global = GameDataContainer.Global;
        // A recorded version blocks the prompt only if it equals the running build's: "this"
        // becomes that version, while "10000" stays as written and lets the prompt open although
        // the flag is true.
        global.RateUsIsShowed.Value = closedForVersion is not null;
        global.RateUsShowedVersion.Value = closedForVersion == "this" ? BuildVersionData.BundleVersionText : closedForVersion ?? string.Empty;
        ServiceDevices.Current.InternetReachable = internet;
        testing.rateUsABType = rule;

        ArrangeManagerRoutines.ShowRateUsRoutine();

        Assert.Equal(opens, rig.Windows.Shown.Contains(RunWindow.RateUs));
    }
}
