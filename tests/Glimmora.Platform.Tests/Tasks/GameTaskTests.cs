using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Tests.Tasks;

public sealed class GameTaskTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Continuations_resume_at_the_pump_of_the_following_frames()
    {
        Sequence().Forget();
        Assert.Equal(["start"], journal);
        host.Step();
        Assert.Equal(["start", "frame 1"], journal);
        host.Step();
        Assert.Equal(["start", "frame 1", "frame 2"], journal);

        async Task Sequence()
        {
            journal.Add("start");
            await GameTask.NextFrame();
            journal.Add("frame 1");
            await GameTask.NextFrame();
            journal.Add("frame 2");
        }
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_delay_stands_still_while_paused_unless_unscaled(bool unscaled, float timeScale, bool expectDone)
    {
        Time.TimeScale = timeScale;
        var delay = GameTask.Delay(0.5f, unscaled);
        host.StepSeconds(0.6f);
        Assert.Equal(expectDone, delay.IsCompleted);
    }

    [Fact]
    public void Wait_until_is_tested_at_once_then_once_per_frame_and_wait_for_all_joins()
    {
        var open = false;
        Assert.True(GameTask.WaitUntil(() => true).IsCompleted);
        var both = Task.WhenAll(GameTask.WaitUntil(() => open), GameTask.Delay(0.1f));

        host.StepSeconds(0.2f);
        Assert.False(both.IsCompleted);
        open = true;
        host.Step();

        Assert.True(both.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failing_fire_and_forget_sequence_logs_its_error_and_ends_alone()
    {
        host.AllowException("broken step");
        Failing().Forget("room build");
        Healthy().Forget();

        host.Step(2);

        var logged = Assert.Single(host.Log.Entries, e => e.Type == LogType.Exception);
        Assert.StartsWith("room build: InvalidOperationException: broken step", logged.Text);
        Assert.Contains(nameof(A_failing_fire_and_forget_sequence_logs_its_error_and_ends_alone), logged.StackTrace);
        Assert.Equal(["healthy done"], journal);

        static async Task Failing()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("broken step");
        }

        async Task Healthy()
        {
            await GameTask.NextFrame();
            await GameTask.NextFrame();
            journal.Add("healthy done");
        }
    }
}
