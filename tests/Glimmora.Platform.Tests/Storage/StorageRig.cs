using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Tests.Storage;

/// <summary>
/// A data folder with the storage pieces of one launch: a fake clock, the failure path, the background writer and
/// the store. <see cref="Launch"/> starts a fresh launch on the same folder; log lines are captured.
/// </summary>
public sealed class StorageRig : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly List<StorageWriter> writers = [];
    private readonly List<Action> undo = [];

    public StorageRig() => Folder = new DataFolder(temp.Path);

    public DataFolder Folder { get; }

    public FakeClock Clock { get; } = new(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local));

    public LogCapture LogLines { get; } = new();

    public StorageFailures Failures { get; private set; } = null!;

    public StorageWriter Writer { get; private set; } = null!;

    public string PathOf(string name) => Folder.PathOf(name);

    /// <summary>A new launch: its own writer (the last one is left as a kill would leave it) and its store read from disk.</summary>
    public PreferenceStore Launch()
    {
        Failures = new StorageFailures(Clock);
        Writer = new StorageWriter(Folder, Failures, Clock);
        writers.Add(Writer);
        return new PreferenceStore(Writer, Clock);
    }

    /// <summary>What a launch now would read, without touching this launch's writer.</summary>
    public PreferenceStore Peek()
    {
        var writer = new StorageWriter(Folder, new StorageFailures(Clock), Clock);
        writers.Add(writer);
        return new PreferenceStore(writer, Clock);
    }

    /// <summary>Runs <paramref name="undoChange"/> when called, or else at dispose (a failed test never leaves a folder it cannot delete).</summary>
    public Action UntilDisposed(Action undoChange)
    {
        var done = false;
        void Once()
        {
            if (done)
                return;
            done = true;
            undoChange();
        }
        undo.Add(Once);
        return Once;
    }

    /// <summary>Moves the clock on and runs what the end of a frame runs.</summary>
    public void EndFrame(PreferenceStore store, long milliseconds = 17)
    {
        Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Writer.Poll();
        store.FlushIfChanged();
    }

    public void Dispose()
    {
        LogLines.Dispose();
        foreach (var change in undo)
            change();
        foreach (var writer in writers)
        {
            writer.WriteStarting = null;
            writer.Dispose();
        }
        temp.Dispose();
    }
}
