using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Tasks;

/// <summary>
/// The loop thread's synchronization context: continuations posted to it run in the next pump, once per
/// frame. Work posted during a pump waits for the next one, so nothing can starve a frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Lock gate = new();
    private readonly int loopThreadId = Environment.CurrentManagedThreadId;
    private Queue<(SendOrPostCallback Callback, object? State)> posted = new();
    private Queue<(SendOrPostCallback Callback, object? State)> running = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != loopThreadId)
            throw new InvalidOperationException("Synchronous sends to the frame loop are only allowed on the loop thread.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs every continuation posted before this call; each failure is logged and the rest go on.</summary>
    internal void Pump()
    {
        lock (gate)
            (posted, running) = (running, posted);
        while (running.Count > 0)
        {
            var (callback, state) = running.Dequeue();
            try
            {
                callback(state);
            }
            catch (Exception exception)
            {
                Log.Exception("Task continuation", exception);
            }
        }
    }
}
