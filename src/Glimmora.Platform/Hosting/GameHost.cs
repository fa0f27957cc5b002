using System.Globalization;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Random;

namespace Glimmora.Platform.Hosting;

/// <summary>
/// Runs the engine headless for tests: a fresh temporary data folder, fixed 1/60 s frames, a fake clock
/// that moves with the frames, a seeded global random, invariant culture. Dispose quits the engine and deletes
/// the folder. The engine keeps frames alive by logging what throws inside them; the host keeps every logged
/// exception and error and fails at dispose unless the test allowed it by its message, so no failure passes unseen.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    private static readonly DateTime DefaultStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    private readonly LogCapture log;
    private readonly List<string> allowedExceptions = [];
    private readonly List<string> allowedErrors = [];
    private long frameTickRemainder;

    public const int DefaultSeed = 12345;

    public GameHost(string? dataFolder = null, DateTime? start = null, int seed = DefaultSeed)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        DeletesDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? NewTemporaryFolder();
        Directory.CreateDirectory(DataFolder);
        Clock = new FakeClock(start ?? DefaultStart);
        Engine = Engine.Start(new EngineOptions { Clock = Clock, DataFolder = DataFolder });
        log = new LogCapture();
        GlobalRandom.Seed(seed);
        SortKeys.Seed(seed);
    }

    public Engine Engine { get; }

    public FakeClock Clock { get; }

    public string DataFolder { get; }

    /// <summary>Whether dispose deletes the data folder: a folder the host made itself, unless handed on.</summary>
    public bool DeletesDataFolder { get; set; }

    /// <summary>Every message this host's engine logged so far.</summary>
    public LogCapture Log => log;

    /// <summary>Lets logged exceptions whose text contains <paramref name="messagePart"/> pass at dispose.</summary>
    public void AllowException(string messagePart) => allowedExceptions.Add(messagePart);

    /// <summary>
    /// Lets logged errors whose text contains <paramref name="messagePart"/> pass at dispose: for a rig that builds
    /// part of the content on purpose, or a test that provokes the error it checks.
    /// </summary>
    public void AllowError(string messagePart) => allowedErrors.Add(messagePart);

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s; the clock moves with each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AdvanceClockOneFrame();
            Engine.Frame(FrameDelta);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool TryStepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing with <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600)
    {
        if (!TryStepUntil(condition, maxFrames))
            throw new TimeoutException($"Still waiting for {what} after {maxFrames} frames.");
    }

    /// <summary>Quits the engine, deletes an owned data folder, then fails if an exception or error was logged that the test did not allow.</summary>
    public void Dispose()
    {
        Engine.Quit();
        log.Dispose();
        if (DeletesDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        CheckLog();
    }

    /// <summary>Makes this host's engine the calling flow's own again (see <see cref="Loop.Engine.Resume"/>).</summary>
    public void Resume() => Engine.Resume();

    /// <summary>
    /// Fails if an exception or error was logged that the test did not allow, then forgets the log: a host kept
    /// across a class's rows checks each row at its end.
    /// </summary>
    public void CheckLog()
    {
        var unexpected = log.Entries.Where(IsUnexpected).ToArray();
        log.Clear();
        if (unexpected.Length > 0)
            throw new InvalidOperationException(
                $"The engine logged {unexpected.Length} exception(s) or error(s) the test did not allow (fix the cause, or allow it "
                + "by a part of its message with AllowException or AllowError where the test means it):\n"
                + string.Join("\n", unexpected.Select(e => $"{e.Type}: {e.Text}\n{e.StackTrace}")));
    }

    private bool IsUnexpected(LogEntry entry) => entry.Type switch
    {
        LogType.Exception => !IsAllowed(allowedExceptions, entry),
        LogType.Error => !IsAllowed(allowedErrors, entry),
        _ => false,
    };

    private static bool IsAllowed(List<string> parts, LogEntry entry) =>
        parts.Exists(part => entry.Text.Contains(part, StringComparison.Ordinal));

    private void AdvanceClockOneFrame()
    {
        // 1/60 s is not a whole number of ticks: carry the remainder so 60 frames are exactly one second.
        frameTickRemainder += TimeSpan.TicksPerSecond;
        var ticks = frameTickRemainder / 60;
        frameTickRemainder -= ticks * 60;
        Clock.Advance(TimeSpan.FromTicks(ticks));
    }

    private static string NewTemporaryFolder() =>
        Path.Combine(Path.GetTempPath(), "glimmora-tests", Guid.NewGuid().ToString("N"));
}
