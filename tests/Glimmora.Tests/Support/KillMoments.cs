using Glimmora.Platform.Storage;

namespace Glimmora.Tests.Support;

/// <summary>
/// What a <c>kill -9</c> at random moments of an action leaves on disk, taken inside the test process: at each moment
/// the background writer is stopped between writes, the data folder is copied as the disk holds it, and the writer
/// goes on. A later launch on a copy starts a new engine with nothing of this one's memory, exactly as after a kill,
/// and one pass through the action yields every moment. Between moments the writer is held back for random runs of
/// frames, as a slow disk or a kill just after a change would catch it, so saves handed over but not yet written are
/// lost in the copies as a kill loses them.
/// </summary>
internal sealed class KillMoments : IDisposable
{
    private readonly StorageWriter writer;
    private readonly string source;
    private readonly Random random;
    private readonly object gate = new();
    private readonly List<string> copies = [];
    private bool held;
    private int writing;

    /// <summary>
    /// Starts watching the writer of <paramref name="game"/>, once everything changed so far is on disk. The moments
    /// are drawn anew each time unless <paramref name="seed"/> repeats the draw of a failure (it is in its message).
    /// </summary>
    public KillMoments(MainSceneHost game, int? seed = null)
    {
        source = game.DataFolder;
        Seed = seed ?? Random.Shared.Next();
        random = new Random(Seed);
        writer = PersistentData.Writer;
        // Every write so far is done, so each one from here on is seen to start and finish.
        PersistentData.Flush();
        writer.WriteStarting = WaitWhileHeld;
        writer.WriteFinished = Finished;
    }

    public int Seed { get; }

    /// <summary>The folders as each kill left them, in the order taken.</summary>
    public IReadOnlyList<string> Copies => copies;

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="game"/> and kills it at <paramref name="kills"/>
    /// moments drawn among them (a few at the very start and end of the span are always among the draws' range).
    /// </summary>
    public void Run(MainSceneHost game, int frames, int kills)
    {
        var moments = new SortedSet<int>();
        while (moments.Count < Math.Min(kills, frames))
            moments.Add(random.Next(frames));
        for (var frame = 0; frame < frames; frame++)
        {
            // About one frame in three starts or ends a stretch in which the disk lags behind.
            if (random.Next(3) == 0)
                SetHeld(!held);
            if (moments.Contains(frame))
                Kill();
            game.Host.Step();
        }
        SetHeld(false);
    }

    /// <summary>Copies the folder as a kill now would leave it.</summary>
    public string Kill()
    {
        var wasHeld = held;
        SetHeld(true);
        var copy = Path.Combine(Path.GetTempPath(), "glimmora-tests", "killed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        copies.Add(copy);
        SetHeld(wasHeld);
        return copy;
    }

    public void Dispose()
    {
        writer.WriteStarting = null;
        writer.WriteFinished = null;
        SetHeld(false);
        foreach (var copy in copies)
            Directory.Delete(copy, recursive: true);
    }

    // Held, no write is in flight once this returns: the files stand still until it is let go.
    private void SetHeld(bool hold)
    {
        lock (gate)
        {
            held = hold;
            Monitor.PulseAll(gate);
            while (hold && writing > 0)
                Monitor.Wait(gate);
        }
    }

    private void WaitWhileHeld(string name)
    {
        lock (gate)
        {
            while (held)
                Monitor.Wait(gate);
            writing++;
        }
    }

    private void Finished(string name)
    {
        lock (gate)
        {
            writing--;
            Monitor.PulseAll(gate);
        }
    }
}
