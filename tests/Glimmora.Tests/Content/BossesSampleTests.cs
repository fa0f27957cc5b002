/*
 * Opens each numbered bosses view through the normal launch, waits for its boss to appear and
 * start its AI, then lets the fight run for 3 s with the hero still alive at the end.
 */
using AI.Monsters;
using Bosses;
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Services;

namespace Glimmora.Tests.Content;

/// <summary>Each bosses view boots the game, builds its room and sets its fight's boss fighting the hero.</summary>
public sealed class BossesSampleTests
{
    /// <summary>
    /// Views are numbered from 1, so the last one is FightCount itself.
    /// </summary>
    public static TheoryData<int> Views => [.. Enumerable.Range(1, BossesSample.FightCount)];

    [Theory]
    [MemberData(nameof(Views))]
    public void A_bosses_view_sets_its_boss_fighting_the_hero(int view)
    {
        using var host = new GameHost();
        host.Engine.Service<InputSystem>().SetDevice(new ScriptedInputDevice());
        var services = ServiceDevices.Current;
        (services.Ads, services.Social) = (new LocalAdNetwork(), new LocalSocialSdk());
        GameContent.Register(host.Engine);
        GameLaunch.Open(host.Engine, sample: "bosses" + view);

        // The waits are split so that a failure tells whether the boss never arrived (within 20 s)
        // or arrived but never started (within 5 s more).
        host.StepUntil(() => BossFightController.I?.MaxHp.Value > 0, "the boss to be on the floor", 60 * 20);
        host.StepUntil(() => MonsterManager.I!.MonstersOnScene.Any(m => m.isAIRunning), "the boss to start", 60 * 5);

        Assert.Single(MonsterManager.I!.MonstersOnScene);
        host.StepSeconds(3f);
        Assert.True(Character.Player.PlayerController.I!.Hero!.IsAlive);
    }
}
