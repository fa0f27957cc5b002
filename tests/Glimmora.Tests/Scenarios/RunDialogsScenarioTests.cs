/*
 * Plays one long run through four dialogs and checks the analytics events they leave behind. The
 * single test depends on its order: each dialog is brought up, waited for, tapped and closed
 * before the next begins, and the same hero is carried from room to room until it is killed and
 * revived. Strengthen makes the fights short, WalkToNextRoom passes the doors, and Story reduces
 * the recorded events to short lines that can be compared as one ordered list.
 */
using System.Text.Json;
using AI.NPC;
using Character;
using Character.Player;
using Data;
using Glimmora.Platform.Input;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Services.Ads;
using UI.Battle;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>A run played through its dialogs: a level-up choice, an angel after a clear, a between-room reward and a revival by video.</summary>
public sealed class RunDialogsScenarioTests : IDisposable
{
    private readonly MainSceneHost game;

    /// <summary>
    /// Boots twice: the first game only serves to set the two global flags, and the relaunched one,
    /// which the test plays, starts with them already set.
    /// </summary>
    public RunDialogsScenarioTests()
    {
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            // The rate prompt was seen in an earlier game, so the between-room reward may be offered.
            GameDataContainer.Global.RateUsIsShowed.Value = true;
            game = first.Relaunch(s => s.WatchSeconds = 0.5f);
        }
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_run_reports_each_dialogs_pick_the_between_room_gold_and_the_revival_video_in_the_order_they_came()
    {
        var hero = game.StartRun();
        var analytics = new AnalyticsRecorder(game.Analytics);
        Strengthen(hero);

        // Exactly the experience the first level asks for, so one level is gained and one choice
        // is offered.
        GameDataContainer.Stage.AddExp(GameDataContainer.Stage.ExpLevels[0]);
        var choice = MainSceneHost.Window<SelectAbilityWindow>()!;
        game.Host.StepUntil(() => choice.IsVisible, "the level-up choice", 300);
        // Visible does not yet mean settled: the extra second lets the window finish opening
        // before the tap.
        game.Host.StepSeconds(1f);
        game.Tap(choice.ability0View!.Button!);
        game.Host.StepUntil(() => !choice.IsVisible, "the choice to close", 120);

        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the first room to be clear", 900);
        NPCManager.Required.SpawnAngel();
        game.Host.StepUntil(() => NPCManager.Required.NpcOnScene.Value is AngelEventNpc, "the angel to drop in", 300);
        var angel = (AngelEventNpc)NPCManager.Required.NpcOnScene.Value!;
        // W is held in short bursts, with a check between them, so the hero stops walking once the
        // angel's dialog appears. After 30 bursts the loop gives up and the taps below fail.
        for (var tries = 0; tries < 30 && !MainSceneHost.IsShown<AngelDialogWindow>(); tries++)
            game.HoldKey(Key.W, 10);
        var dialog = MainSceneHost.Window<AngelDialogWindow>()!;
        game.Host.StepSeconds(1f);
        game.Tap(dialog.ability0View!.PaymentButton!.DefaultButton!);
        game.Tap(dialog.closeButton!);
        game.Host.StepUntil(() => !angel.IsAlive, "the angel to leave", 300);

        // Past the second room, whose monsters the hero clears by itself, to the third: the reward is offered on the way in.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        WalkToNextRoom();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the second room to be clear", 3600);
        // Read after the room is clear and before the reward is offered, so the reward falls
        // between this reading and the later one.
        var gold = GameDataContainer.Stage.Soft.Value;
        WalkToNextRoom(answerReward: true);
        Assert.Equal(2, GameDataContainer.Chapter.CurrentChapterData!.CurrentMapNumber);
        game.Host.StepSeconds(3f);
        // At least, not exactly, because gold from the second room's monsters may still be added.
        // The exact reward of 50 is checked in the event list below.
        Assert.True(GameDataContainer.Stage.Soft.Value >= gold + GameDataContainer.Global.Config.InterstitialSoftReward);

        // One blow may not be enough, since a killing blow can be turned into a last chance that
        // leaves some hit points. Each pass deals whatever is left until the hero is dead.
        while (hero.IsAlive)
            hero.TakeDamage(hero.attributes.curHp.Value, false, DamageType.Default);
        var revival = MainSceneHost.Window<ResurrectionDialogWindow>()!;
        game.Host.StepUntil(() => revival.IsCounting, "the revival offer", 600);
        game.Tap(revival.paymentButtonView!.AdsButton!);
        game.Host.StepUntil(() => hero.IsAlive, "the revival by the video", 600);
        game.Host.StepSeconds(1f);

        // The revival must restore the raised maximum set by Strengthen, not just some hit points.
        Assert.Equal(hero.attributes.maxHp.Value, hero.attributes.curHp.Value);
        Assert.False(revival.IsVisible);
        Assert.Equal(
            [
                "skill_upgrade level_up step 0",
                "skill_upgrade mrs_good step 0",
                "soft_currency interstitial_reward 50",
                "video_ads_available resurrection success",
                "video_ads_started resurrection start",
                "video_ads_watch resurrection watched",
            ],
            Story(analytics.All));
    }

    // The events of the dialogs, each as its name and the parameters that tell it apart.
    private static List<string> Story(IEnumerable<string> events)
    {
        // Each event is a name, a space and a JSON object. For example, skill_upgrade
        // {"source":"level_up","game_step":0} becomes "skill_upgrade level_up step 0".
        var story = new List<string>();
        foreach (var e in events)
        {
            var name = e[..e.IndexOf(' ')];
            using var json = JsonDocument.Parse(e[(name.Length + 1)..]);
            var p = json.RootElement;
            // ToString reads strings and numbers alike. A missing key throws, so an event that
            // loses a parameter fails the test.
            string Text(string key) => p.GetProperty(key).ToString();
            switch (name)
            {
                case "skill_upgrade":
                    story.Add($"{name} {Text("source")} step {Text("game_step")}");
                    break;
                // Gold from kills is left out because it belongs to the fights, not the dialogs.
                // Events with names not listed here are dropped as well.
                case "soft_currency" when Text("item_id") != "kill_monsters":
                    story.Add($"{name} {Text("item_id")} {Text("value")}");
                    break;
                case "video_ads_available" or "video_ads_started" or "video_ads_watch":
                    story.Add($"{name} {Text("placement")} {Text("result")}");
                    break;
            }
        }
        return story;
    }

    // A hero that clears a room by itself in a few shots and outlives its monsters.
    private static void Strengthen(PlayerCharacter hero)
    {
        var a = hero.attributes;
        a.baseAttackDamage.AddOffset(4000f);
        a.maxHp.AddOffset(1_000_000f);
        // Must follow the raise of the maximum, so that the hero is filled up to the new value.
        a.curHp.Value = a.maxHp.Value;
    }

    // Out through the open door; the reward choice met on the way is taken by its gold card.
    private void WalkToNextRoom(bool answerReward = false)
    {
        // The callback passed to the walk looks for the reward window along the way. The flag
        // makes it answer only once, however often it is called.
        var reward = MainSceneHost.Window<InterstitialRewardWindow>()!;
        var answered = false;
        game.WalkThroughTheDoor(() =>
        {
            // Full alpha and full scale mean the opening animation has ended. Before that, a tap
            // could come too early for the card.
            if (!answerReward || answered || !(reward.IsVisible && reward.CG.Alpha >= 1f && reward.Transform.LocalScale.X >= 1f))
                return;
            game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
            Assert.Equal(60, Glimmora.Platform.Loop.Time.TargetFrameRate);
            game.Tap(reward.interstitialRewardView1!);
            answered = true;
        });
        // Fails if the reward was expected but never came up during the walk. When it was not
        // expected, both sides are false.
        Assert.Equal(answerReward, answered);
    }
}
