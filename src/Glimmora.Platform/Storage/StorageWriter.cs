using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Storage;

/// <summary>
/// Writes the whole-file saves (the preference store, the run save) on one background thread, so no frame waits
/// for a disk. The loop thread hands over snapshots (<see cref="QueuedFile.Save"/>), collects the outcomes in
/// <see cref="Poll"/> once a frame (failures go to <see cref="StorageFailures"/> and are retried quietly every
/// <see cref="RetryMilliseconds"/>), and waits in <see cref="Flush"/> only at quit or when a caller needs the
/// file on disk now. The thread starts with the first snapshot and is joined by <see cref="Dispose"/>. Files waiting
/// at the same time are written in the order they were opened (the store first), so a store snapshot handed over
/// before another file's save never reaches the disk after it.
/// </summary>
public sealed class StorageWriter : IDisposable
{
    public const long RetryMilliseconds = 1000;

    private readonly object gate = new();
    private readonly List<QueuedFile> files = [];
    private readonly DataFolder folder;
    private readonly StorageFailures failures;
    private readonly IClock clock;
    private Thread? thread;
    private bool stopping;

    public StorageWriter(DataFolder folder, StorageFailures failures, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(failures);
        ArgumentNullException.ThrowIfNull(clock);
        this.folder = folder;
        this.failures = failures;
        this.clock = clock;
    }

    /// <summary>Called on the writer thread before each write; tests use it to stop the writer at that moment.</summary>
    public Action<string>? WriteStarting { get; set; }

    /// <summary>Called on the writer thread after each write, done or failed; tests use it to know the disk is still.</summary>
    public Action<string>? WriteFinished { get; set; }

    /// <summary>The file <paramref name="name"/> of the data folder; one instance per name (loop thread).</summary>
    public QueuedFile Open(string name)
    {
        lock (gate)
        {
            foreach (var file in files)
            {
                if (file.File.Name == name)
                    return file;
            }
            var opened = new QueuedFile(this, new AtomicFile(folder, name));
            files.Add(opened);
            return opened;
        }
    }

    /// <summary>Collects the outcomes of finished writes and releases retries that are due (loop thread, once a frame).</summary>
    public void Poll()
    {
        var now = clock.TickCountMilliseconds;
        lock (gate)
        {
            foreach (var file in files)
                CollectUnderGate(file, now);
        }
        foreach (var file in files)
            Report(file);
    }

    /// <summary>
    /// Blocks until every snapshot handed over is written or has failed, trying held-back retries once more; then
    /// reports the outcomes as <see cref="Poll"/> does.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            foreach (var file in files)
                file.Held = false;
            StartIfDueUnderGate();
            Monitor.PulseAll(gate);
            while (AnyBusyUnderGate())
                Monitor.Wait(gate);
        }
        Poll();
    }

    /// <summary>Flushes, then stops and joins the thread. Later snapshots are refused.</summary>
    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread?.Join();
    }

    internal long Queue(QueuedFile file, ReadOnlySpan<byte> content)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            var generation = file.Take(content);
            StartIfDueUnderGate();
            Monitor.PulseAll(gate);
            return generation;
        }
    }

    private void CollectUnderGate(QueuedFile file, long now)
    {
        if (file.Held && now >= file.RetryAt)
        {
            file.Held = false;
            Monitor.PulseAll(gate);
        }
        file.CollectResult(now, RetryMilliseconds);
    }

    private void Report(QueuedFile file)
    {
        if (!file.TakeOutcome(out var error))
            return;
        if (error is null)
            failures.Saved(file.File.Path);
        else
            failures.Report(file.File.Path, error);
    }

    private bool AnyBusyUnderGate()
    {
        foreach (var file in files)
        {
            if (file.IsDue || file.IsWriting)
                return true;
        }
        return false;
    }

    private void StartIfDueUnderGate()
    {
        if (thread is not null || !AnyBusyUnderGate())
            return;
        thread = new Thread(Run) { IsBackground = true, Name = "Storage writer" };
        thread.Start();
    }

    private void Run()
    {
        while (TakeNext() is { } file)
        {
            Exception? error = null;
            try
            {
                WriteStarting?.Invoke(file.File.Name);
                file.File.Write(file.Writing);
            }
            catch (Exception e)
            {
                error = e;
            }
            WriteFinished?.Invoke(file.File.Name);
            lock (gate)
            {
                file.EndWrite(error);
                Monitor.PulseAll(gate);
            }
        }
    }

    // Waits for a snapshot that is due; null once stopping with nothing left to write.
    private QueuedFile? TakeNext()
    {
        lock (gate)
        {
            while (true)
            {
                foreach (var file in files)
                {
                    if (file.IsDue)
                    {
                        file.BeginWrite();
                        return file;
                    }
                }
                if (stopping)
                    return null;
                Monitor.Wait(gate);
            }
        }
    }
}
