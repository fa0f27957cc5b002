namespace Glimmora.Platform.Physics;

/// <summary>
/// Threads that help the loop thread through a big batch of rays, the one piece of work the engine spreads over
/// the processor's cores. The batch is cut into chunks; the loop thread and the helpers take chunks until none is
/// left, and the loop thread returns once every chunk is done. The grid is only read meanwhile, each thread with
/// its own marks, and every ray writes its own slot, so the results are those of one thread. A helper that wakes
/// late finds the chunks of its batch gone (each claim names its batch) and waits again. A batch given as spans is
/// copied into arrays of the workers' own and its results back; one given as arrays is walked in place.
/// </summary>
internal sealed class RayBatchWorkers : IDisposable
{
    private const int ChunkRays = 64;

    private readonly ColliderGrid grid;
    private readonly Thread[] helpers;
    private readonly QueryMarks[] marks;
    private readonly SemaphoreSlim wake = new(0);
    private readonly ManualResetEventSlim done = new(false);
    private RaycastCommand[] commands = [];
    private RaycastHit[] results = [];
    private RaycastCommand[] ownCommands = [];
    private RaycastHit[] ownResults = [];
    private int rays;
    private int chunks;
    private int finished;
    private int batch;

    // The batch in the high half, the next chunk in the low: a claim of a batch that has ended fails.
    private long claim;
    private volatile bool stopping;
    private Exception? failure;

    public RayBatchWorkers(ColliderGrid grid, int helperCount)
    {
        this.grid = grid;
        marks = [.. Enumerable.Range(0, helperCount + 1).Select(_ => new QueryMarks())];
        helpers = new Thread[helperCount];
        for (var i = 0; i < helperCount; i++)
        {
            var own = marks[i + 1];
            helpers[i] = new Thread(() => Help(own)) { IsBackground = true, Name = "ray batch helper" };
            helpers[i].Start();
        }
    }

    /// <summary>Runs the batch on every thread; slot i of <paramref name="into"/> gets command i's nearest hit.</summary>
    public void Run(ReadOnlySpan<RaycastCommand> batchCommands, Span<RaycastHit> into)
    {
        var count = batchCommands.Length;
        if (ownCommands.Length < count)
            (ownCommands, ownResults) = (new RaycastCommand[count * 2], new RaycastHit[count * 2]);
        batchCommands.CopyTo(ownCommands);
        Run(ownCommands, ownResults, count);
        ownResults.AsSpan(0, count).CopyTo(into);
        // Drop the references to the colliders hit, so destroyed ones stay collectable.
        Array.Clear(ownResults, 0, count);
    }

    /// <summary>Runs the first <paramref name="count"/> commands on every thread, in place: slot i of <paramref name="into"/> gets command i's nearest hit.</summary>
    public void Run(RaycastCommand[] batchCommands, RaycastHit[] into, int count)
    {
        // Close the last batch first: a helper still claiming from it must not take a chunk of this one.
        Interlocked.Exchange(ref claim, ((long)batch << 32) | int.MaxValue);
        (commands, results, rays) = (batchCommands, into, count);
        chunks = (rays + ChunkRays - 1) / ChunkRays;
        (finished, failure) = (0, null);
        done.Reset();
        Volatile.Write(ref claim, (long)++batch << 32);
        if (chunks > 1)
            wake.Release(Math.Min(helpers.Length, chunks - 1));
        Work(marks[0], batch);
        done.Wait();
        (commands, results) = ([], []);
        if (failure is not null)
            throw new InvalidOperationException("A ray of the batch failed.", failure);
    }

    private void Help(QueryMarks own)
    {
        while (true)
        {
            wake.Wait();
            if (stopping)
                return;
            Work(own, (int)(Volatile.Read(ref claim) >> 32));
        }
    }

    private void Work(QueryMarks own, int ofBatch)
    {
        while (TryClaim(ofBatch, out var chunk))
        {
            try
            {
                var (start, end) = (chunk * ChunkRays, Math.Min(rays, (chunk + 1) * ChunkRays));
                PhysicsQueries.RunPrepared(grid, own, commands.AsSpan(start, end - start), results.AsSpan(start, end - start));
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            if (Interlocked.Increment(ref finished) == chunks)
                done.Set();
        }
    }

    private bool TryClaim(int ofBatch, out int chunk)
    {
        while (true)
        {
            var seen = Volatile.Read(ref claim);
            chunk = (int)seen;
            if ((int)(seen >> 32) != ofBatch || chunk >= chunks)
                return false;
            if (Interlocked.CompareExchange(ref claim, seen + 1, seen) == seen)
                return true;
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(helpers.Length);
        foreach (var helper in helpers)
            helper.Join();
        wake.Dispose();
        done.Dispose();
    }
}
