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

namespace Glimmora.Tests.Content;

/// <summary>The boss fight sample: a first launch goes past the tutorial and the lobby into the fight's own room of its chapter.</summary>
public sealed class BossFightSampleTests
{
    [Fact]
    public void Every_boss_fight_has_a_room_to_be_watched_in()
    {
        using var host = new GameHost();

        var unplaced = Enum.GetValues<BossFightType>().Where(static f => !BossFightSample.TryFind(f, out _, out _));

        Assert.Empty(unplaced);
    }

    [Fact]
    public void A_fight_sample_starts_the_run_in_the_room_that_holds_it_with_its_boss_fighting()
    {
        using var host = new GameHost();
        host.Engine.Service<InputSystem>().SetDevice(new ScriptedInputDevice());
        var services = ServiceDevices.Current;
        (services.Ads, services.Social) = (new LocalAdNetwork(), new LocalSocialSdk());
        GameContent.Register(host.Engine);
        GameLaunch.Open(host.Engine, sample: "fight" + (int)BossFightType._15021_DarkAngel);

        host.StepUntil(() => MonsterManager.I?.MonstersOnScene.Any(static m => m is AI5021 { isAIRunning: true }) == true, "the angel fighting", 60 * 30);

        host.StepSeconds(1f);

        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        Assert.True(BossFightSample.TryFind(BossFightType._15021_DarkAngel, out var chapter, out var room));
        Assert.Equal((chapter, room), (plan.CurrentChapterType, plan.CurrentMapData.RoomId));
        Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);
        Assert.False(MainSceneHost.IsShown<UI.Dialogs.RateUsWindow>());
        Assert.Equal(100, PlayerController.I!.character!.attributes.lives.Value);
    }
}
