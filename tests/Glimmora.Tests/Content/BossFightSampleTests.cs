/*
 * Launches the game straight into single boss fights and checks where the run begins, which script
 * the boss uses and that its bullets stay in the room. Launch does the shared work: it sets up a
 * host with scripted input and local services, opens the fight's sample and steps until a monster
 * accepted by the filter has its AI running. The caller owns the returned host and must dispose
 * it.
 */
using AI.Bosses;
using AI.Monsters;
using Bosses;
using Character.Player;
using Data;
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Services;
using Glimmora.Tests.Support;
using TileGrids.Grid;
using Weapon.Bullet;

namespace Glimmora.Tests.Content;

/// <summary>The boss fight sample: a first launch goes past the tutorial and the lobby into the fight's own room of its chapter.</summary>
[RunsLong]
public sealed class BossFightSampleTests
{
    [Fact]
    public void Every_boss_fight_has_a_room_to_be_watched_in()
    {
        using var host = new GameHost();

        // TryFind's chapter and room are dropped here, as only its answer matters; a fight added
        // to the enum without a room turns up in this list.
        var unplaced = Enum.GetValues<BossFightType>().Where(static f => !BossFightSample.TryFind(f, out _, out _));

        Assert.Empty(unplaced);
    }

    // The later bosses, each with the script it must fight by in its own room rather than a stand-in's.
    [Theory]
    [InlineData(BossFightType._15006_GiantArcher, typeof(AI5006))]
    [InlineData(BossFightType._15015_GiantRedRockGolem, typeof(AI5015))]
    [InlineData(BossFightType._15017_GiantFireBallMage, typeof(AI5017))]
    [InlineData(BossFightType._15020_Demon, typeof(AI5020))]
    [InlineData(BossFightType._15021_DarkAngel, typeof(AI5021))]
    [InlineData(BossFightType._15023_GiantFireDragon, typeof(AI5023))]
    [InlineData(BossFightType._15024_GiantPurplePlantWithBlueVines, typeof(AI5024))]
    [InlineData(BossFightType._15026_GiantBat, typeof(AI5026))]
    [InlineData(BossFightType._15028_GiantGrayWolf, typeof(AI5028))]
    [InlineData(BossFightType._15029_GiantBrownScarecrow, typeof(AI5029))]
    [InlineData(BossFightType._15019_, typeof(AI5015))]
    [InlineData(BossFightType._15027_, typeof(AI5046))]
    [InlineData(BossFightType._15030_, typeof(AI5003))]
    [InlineData(BossFightType._15031_GiantCactus, typeof(AI5031))]
    [InlineData(BossFightType._15032_GiantTornadoSkeleton, typeof(AI5032))]
    [InlineData(BossFightType._15035_RoundElectricDragon, typeof(AI5035))]
    [InlineData(BossFightType._15036_, typeof(AI5040))]
    [InlineData(BossFightType._15038_GiantElectricDragon, typeof(AI5038))]
    [InlineData(BossFightType._15040_GiantFireSpirit, typeof(AI5040))]
    [InlineData(BossFightType._15044_GiantBrownWorm, typeof(AI5044))]
    [InlineData(BossFightType._15045_GiantRedWorm, typeof(AI5045))]
    [InlineData(BossFightType._15046_GiantGreenTreeStump, typeof(AI5046))]
    public void A_fight_sample_starts_the_run_in_the_room_that_holds_it_with_its_boss_fighting(BossFightType fight, Type script)
    {
        // The types are compared exactly, so a boss running a script derived from the expected one
        // does not count. A wrong script shows up as the wait in Launch running out, not as a
        // failed assert below.
        using var host = Launch(fight, m => m.GetType() == script);

        host.StepSeconds(1f);

        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        Assert.True(BossFightSample.TryFind(fight, out var chapter, out var room));
        // The running chapter and room are compared with what TryFind says for the same fight, so
        // no room ids need to be repeated in the test.
        Assert.Equal((chapter, room), (plan.CurrentChapterType, plan.CurrentMapData.RoomId));
        Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);
        Assert.False(MainSceneHost.IsShown<UI.Dialogs.RateUsWindow>());
        Assert.Equal(100, PlayerController.I!.character!.attributes.lives.Value);
    }

    /// <summary>
    /// Built from the enum, so a new fight is taken into the bullet test without a change here.
    /// </summary>
    public static TheoryData<BossFightType> Fights => [.. Enum.GetValues<BossFightType>()];

    // Bullets that meet a wall end at its face; a quarter of a unit allows for the last step's overshoot.
    [Theory]
    [MemberData(nameof(Fights))]
    public void No_bullet_of_a_fight_leaves_its_room_over_or_through_the_walls(BossFightType fight)
    {
        using var host = Launch(fight, static _ => true);
        var room = MapController.Required;
        // At 60 frames a second this watches 30 s of the fight.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            host.Step();
            // The list is read again after each step, so bullets fired in mid-fight are checked
            // too. Those in a state other than Active are passed over, as they are no longer in
            // flight or not yet.
            foreach (var bullet in BulletsManager.Required.BulletsOnScene)
                if (bullet.State == BulletState.Active && !room.IsWithinRoom(bullet.Transform.Position, 0.25f))
                    Assert.Fail($"{bullet.ID} of team {bullet.Data.Team} at {bullet.Transform.Position} after {frame / 60f:F1} s, launched from {bullet.Data.Physics!.From} at {bullet.Data.Physics.To}");
        }
    }

    // The fight's sample launched on a first run, stepped until a monster the filter accepts is fighting.
    private static GameHost Launch(BossFightType fight, Func<AIBase, bool> fighting)
    {
        var host = new GameHost();
        host.Engine.Service<InputSystem>().SetDevice(new ScriptedInputDevice());
        // The ads and social services are replaced by local ones before the game is opened, so the
        // launch already finds them in place.
        var services = ServiceDevices.Current;
        (services.Ads, services.Social) = (new LocalAdNetwork(), new LocalSocialSdk());
        GameContent.Register(host.Engine);
        GameLaunch.Open(host.Engine, sample: "fight" + (int)fight);
        // MonsterManager.I can still be null while the game loads; comparing with true makes that
        // count as not yet fighting. The wait is at most 1800 frames, or 30 s of game time.
        host.StepUntil(() => MonsterManager.I?.MonstersOnScene.Any(m => fighting(m) && m.isAIRunning) == true, $"fight {(int)fight} under way", 60 * 30);
        return host;
    }
}
