using Glimmora.Tests.Support;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// A player who leaves the game standing (in the lobby, or in a run's first room) gets frames that allocate nothing
/// on the loop thread once warmed up, so an idle game never wakes the garbage collector.
/// </summary>
public sealed class IdleFrameTests
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 600;

    [Fact]
    public void The_idle_lobby_and_the_idle_first_room_allocate_nothing_a_frame()
    {
        using var game = MainSceneHost.AfterTutorial();
        Assert.Equal(0, SteadyBytes(game));

        game.DismissLobbyPopups();
        game.StartRun();
        Assert.Equal(0, SteadyBytes(game));
    }

    private static long SteadyBytes(MainSceneHost game)
    {
        game.Host.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
