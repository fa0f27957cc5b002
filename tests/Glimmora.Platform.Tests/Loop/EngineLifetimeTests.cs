/*
 * Checks that engine state lives and dies with its engine, and that a host turns logged errors
 * into test failures. Creating a GameHost starts an engine for the current thread, and disposing
 * it ends that engine and then reports faults that were not allowed. Static entry points such as
 * Time, Log and the Journal here reach the state of the engine on the calling thread. The log
 * tests dispose hosts by hand, because the throw from Dispose is what they check.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Tests.Loop;

public sealed class EngineLifetimeTests
{
    /// <summary>
    /// The field is static, but its list is made by the factory on first use within each engine.
    /// Reading it with no engine running throws.
    /// </summary>
    private static readonly EngineLocal<List<string>> Journal = new(static () => []);

    [Fact]
    public void Engine_state_starts_fresh_with_each_engine_and_ends_with_it()
    {
        using (var first = new GameHost())
        {
            Journal.Value.Add("first");
            Time.TimeScale = 0f;
            first.Step();
        }
        Assert.False(Engine.IsRunning);
        Assert.Throws<InvalidOperationException>(() => Journal.Value);

        using var second = new GameHost();
        // HasValue must be read before Value, since reading Value creates the list.
        Assert.False(Journal.HasValue);
        Assert.Empty(Journal.Value);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Engines_on_two_threads_at_once_each_see_only_their_own_state_and_log()
    {
        // Both threads meet here twice: once when both engines exist, and once when both have
        // stepped. The engines therefore overlap for the whole of the work under test.
        using var gate = new Barrier(2);
        var results = new string[2][];
        var failures = new List<Exception>();
        void Run(int seed)
        {
            try
            {
                using var host = new GameHost(seed: seed);
                gate.SignalAndWait();
                Journal.Value.Add($"engine {seed}");
                Log.Info($"hello from {seed}");
                // The frame counts differ, 5 and 10, so a shared counter would show in the
                // results.
                host.Step(5 * seed);
                gate.SignalAndWait();
                // Each thread writes only its own slot, and the main thread reads the slots after
                // joining both, so no lock is needed.
                results[seed - 1] = [.. Journal.Value, .. host.Log.Texts, $"{Time.FrameCount} frames"];
            }
            catch (Exception failure)
            {
                // An exception that escaped the thread would end the test process, so it is kept
                // here for the main thread to assert on.
                lock (failures)
                    failures.Add(failure);
                // A failed thread leaves the barrier, or the other one would wait for it forever.
                gate.RemoveParticipant();
            }
        }

        Thread[] threads = [new(() => Run(1)), new(() => Run(2))];
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.Empty(failures);
        Assert.Equal(["engine 1", "hello from 1", "5 frames"], results[0]);
        Assert.Equal(["engine 2", "hello from 2", "10 frames"], results[1]);
    }

    // An error in the log is a failure as an exception is: a test that means one allows it by its message.
    [Theory]
    [InlineData(LogType.Exception, "Room build: InvalidOperationException: broken step")]
    [InlineData(LogType.Error, "Error: broken step")]
    public void A_logged_exception_or_error_fails_the_host_at_dispose_unless_the_test_allowed_it(LogType type, string reported)
    {
        var host = new GameHost();
        Write(type);
        Log.Warning("a warning is no failure");
        var failure = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains(reported, failure.Message);

        var allowing = new GameHost();
        if (type == LogType.Error)
            allowing.AllowError("broken step");
        else
            allowing.AllowException("broken step");
        Write(type);
        allowing.Dispose();
    }

    // Allowing an exception allows no error of the same words, and the other way round.
    [Fact]
    public void Each_allowance_covers_its_own_kind_only()
    {
        var host = new GameHost();
        host.AllowException("broken step");
        Write(LogType.Error);
        Assert.Throws<InvalidOperationException>(host.Dispose);
    }

    // A host kept across a class's rows fails the row that logged the fault, and the next row starts clean.
    [Fact]
    public void A_log_check_fails_once_for_what_was_logged_since_the_last_check()
    {
        using var host = new GameHost();
        Write(LogType.Error);
        Assert.Throws<InvalidOperationException>(host.CheckLog);
        // The failed check has used up the error, so a second check passes, and so does the one at
        // dispose.
        host.CheckLog();
    }

    private static void Write(LogType type)
    {
        if (type == LogType.Error)
            Log.Error("broken step");
        else
            Log.Exception("Room build", new InvalidOperationException("broken step"));
    }
}
