using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

/// <summary>
/// Stops a writer's first write at its start, as if the process were about to write: the test then lets it go on
/// (<see cref="Open"/>) or abandons it as a kill would (<see cref="Kill"/>). Later writes pass; all are counted.
/// </summary>
public sealed class WriterGate : IDisposable
{
    private readonly StorageWriter writer;
    private readonly SemaphoreSlim entered = new(0);
    private readonly SemaphoreSlim released = new(0);
    private volatile bool open;
    private volatile bool killed;
    private int writes;

    public WriterGate(StorageWriter writer)
    {
        this.writer = writer;
        writer.WriteStarting = OnWriteStarting;
    }

    public int Writes => Volatile.Read(ref writes);

    public void WaitUntilWriting() => Assert.True(entered.Wait(TimeSpan.FromSeconds(10)), "the writer never started its write");

    public void Open()
    {
        open = true;
        released.Release();
    }

    public void Kill()
    {
        killed = true;
        released.Release();
    }

    public void Dispose()
    {
        writer.WriteStarting = null;
        Open();
    }

    private void OnWriteStarting(string name)
    {
        Interlocked.Increment(ref writes);
        if (open)
            return;
        entered.Release();
        released.Wait();
        if (killed)
            throw new IOException("The process was killed before this write.");
    }
}
