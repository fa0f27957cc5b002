namespace Glimmora.Platform.Storage;

/// <summary>
/// One file that the <see cref="StorageWriter"/> saves: the newest snapshot waiting for the writer, the one being
/// written, and the outcome of the last write. A snapshot handed over while another waits replaces it, so a
/// burst of changes costs one write. Both buffers belong to the file and only grow, so handing over a snapshot
/// allocates nothing once they are large enough. The fields below <see cref="File"/> are guarded by the writer's gate.
/// </summary>
public sealed class QueuedFile
{
    private readonly StorageWriter writer;

    private byte[] pending = [];
    private byte[] writing = [];
    private int pendingLength;
    private int writingLength;
    private long pendingGeneration;
    private long writingGeneration;

    internal QueuedFile(StorageWriter writer, AtomicFile file)
    {
        this.writer = writer;
        File = file;
    }

    public AtomicFile File { get; }

    /// <summary>The generation of the newest snapshot handed over (loop thread).</summary>
    public long QueuedGeneration { get; private set; }

    /// <summary>The generation of the newest snapshot known to be on disk (loop thread, updated by <see cref="StorageWriter.Poll"/>).</summary>
    public long WrittenGeneration { get; private set; }

    internal bool HasPending { get; private set; }

    /// <summary>A failed snapshot kept for its retry, which the loop thread releases when it is due.</summary>
    internal bool Held { get; set; }

    internal long RetryAt { get; set; } = long.MaxValue;

    internal bool IsWriting { get; private set; }

    internal bool IsDue => HasPending && !Held;

    // The outcome of the last write: set by the writer thread, collected under the gate by the loop thread.
    private bool hasResult;
    private long resultGeneration;
    private Exception? resultError;

    // The collected outcome, read by the loop thread alone.
    private bool outcomeReady;
    private Exception? outcomeError;

    /// <summary>Hands a snapshot of the whole file to the writer; returns its generation.</summary>
    public long Save(ReadOnlySpan<byte> content) => writer.Queue(this, content);

    internal long Take(ReadOnlySpan<byte> content)
    {
        if (pending.Length < content.Length)
            pending = new byte[Math.Max(content.Length, pending.Length * 2)];
        content.CopyTo(pending);
        pendingLength = content.Length;
        pendingGeneration = ++QueuedGeneration;
        HasPending = true;
        Held = false;
        return pendingGeneration;
    }

    /// <summary>Moves the waiting snapshot into the write buffer (writer thread, under the gate).</summary>
    internal void BeginWrite()
    {
        (pending, writing) = (writing, pending);
        writingLength = pendingLength;
        writingGeneration = pendingGeneration;
        HasPending = false;
        IsWriting = true;
    }

    /// <summary>The snapshot being written (writer thread, outside the gate: nothing else touches it meanwhile).</summary>
    internal ReadOnlySpan<byte> Writing => writing.AsSpan(0, writingLength);

    /// <summary>Records the outcome; a failed snapshot is kept for a retry unless a newer one already waits.</summary>
    internal void EndWrite(Exception? error)
    {
        IsWriting = false;
        hasResult = true;
        resultGeneration = writingGeneration;
        resultError = error;
        if (error is null || HasPending)
            return;
        (pending, writing) = (writing, pending);
        pendingLength = writingLength;
        pendingGeneration = writingGeneration;
        HasPending = true;
        Held = true;
        RetryAt = long.MaxValue;
    }

    /// <summary>Takes the writer's outcome for the loop thread (under the gate); a failure schedules its retry.</summary>
    internal void CollectResult(long now, long retryDelay)
    {
        if (!hasResult)
            return;
        hasResult = false;
        outcomeReady = true;
        outcomeError = resultError;
        resultError = null;
        if (outcomeError is null)
            WrittenGeneration = Math.Max(WrittenGeneration, resultGeneration);
        else if (Held)
            RetryAt = now + retryDelay;
    }

    /// <summary>The collected outcome, once (loop thread, outside the gate).</summary>
    internal bool TakeOutcome(out Exception? error)
    {
        error = outcomeError;
        var ready = outcomeReady;
        outcomeReady = false;
        outcomeError = null;
        return ready;
    }
}
