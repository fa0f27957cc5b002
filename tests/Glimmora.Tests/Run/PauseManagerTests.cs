/*
 * Checks that PauseManager holds the game at time scale 0 while at least one token is out. The
 * tokens are two Window objects, told apart by identity; Pause takes one, Unpause gives it back,
 * and the scale returns to 1 with the last.
 */
using Game.Pause;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Run;

public sealed class PauseManagerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Window first = new();
    private readonly Window second = new();

    /// <summary>
    /// PauseManager is static, so a token left behind would keep the next test paused. Giving back
    /// one that is not held changes nothing, so both are returned here.
    /// </summary>
    public void Dispose()
    {
        PauseManager.Unpause(first);
        PauseManager.Unpause(second);
        host.Dispose();
    }

    [Fact]
    public void The_game_stays_paused_until_every_token_is_given_back_in_any_order()
    {
        PauseManager.Pause(first);
        PauseManager.Pause(second);
        Assert.Equal(0f, Time.TimeScale);

        PauseManager.Unpause(first);
        Assert.True(PauseManager.IsPaused);
        PauseManager.Unpause(second);

        Assert.False(PauseManager.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_token_taken_twice_is_held_once_and_an_unknown_token_changes_nothing()
    {
        PauseManager.Pause(first);
        PauseManager.Pause(first);
        PauseManager.Unpause(second);
        Assert.True(PauseManager.IsPaused);

        PauseManager.Unpause(first);
        Assert.False(PauseManager.IsPaused);
    }

    [Fact]
    public void The_time_scale_is_written_only_on_a_change_of_state()
    {
        PauseManager.Pause(first);
        // A value that neither pausing nor unpausing sets: if the second Pause wrote the scale
        // again, it would read 0.
        Time.TimeScale = 0.5f;
        PauseManager.Pause(second);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    private sealed class Window : ICanPause;
}
