/*
 * Runs each families sample in its own game host and checks that the whole group joins the fight.
 * Input, ad and social devices are replaced before the content is registered and the sample
 * opened. The test then waits for the group's monsters to run their AI, compares their number and
 * the room's depth with the sample's own data, and plays five more seconds.
 */
using AI.Monsters;
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Services;

namespace Glimmora.Tests.Content;

/// <summary>Each families sample boots the game, builds its group's room and sets every kind of the group fighting.</summary>
public sealed class FamiliesSampleTests
{
    public static TheoryData<int> Groups => [.. Enumerable.Range(1, FamiliesSample.GroupCount)];

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_families_sample_sets_its_whole_group_fighting_the_hero(int group)
    {
        using var host = new GameHost();
        host.Engine.Service<InputSystem>().SetDevice(new ScriptedInputDevice());
        var services = ServiceDevices.Current;
        (services.Ads, services.Social) = (new LocalAdNetwork(), new LocalSocialSdk());
        GameContent.Register(host.Engine);
        GameLaunch.Open(host.Engine, sample: "families" + group);
        // Sample names count from 1 and Kinds from 0, so "families1" is checked against Kinds(0).
        var grid = FamiliesSample.Grid(FamiliesSample.Kinds(group - 1));
        var kinds = FamiliesSample.Kinds(group - 1).ToHashSet();

        // The wait accepts more monsters than kinds, and the equality below then fails on extras,
        // such as a kind placed twice.
        host.StepUntil(() => MonsterManager.I?.MonstersOnScene.Count(m => m.isAIRunning) >= kinds.Count, "the group to be on the floor", 60 * 20);

        Assert.Equal(kinds.Count, MonsterManager.I!.MonstersOnScene.Count);
        Assert.Equal(grid.GetLength(0), TileGrids.Grid.MapController.Required.zMax);
        host.StepSeconds(5f);
        // The hero must survive the five seconds.
        Assert.True(Character.Player.PlayerController.I!.Hero!.IsAlive);
    }
}
