using System.Globalization;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Random;

namespace Glimmora.Platform.Hosting;

/// <summary>
/// Runs the engine headless for tests: a fresh temporary data folder, fixed 1/60 s frames, a fake clock
/// that moves with the frames, a seeded global random, invariant culture. Dispose quits the engine and deletes the folder.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    private static readonly DateTime DefaultStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    private readonly bool ownsDataFolder;
    private long frameTickRemainder;

    public const int DefaultSeed = 12345;

    public GameHost(string? dataFolder = null, DateTime? start = null, int seed = DefaultSeed)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? NewTemporaryFolder();
        Directory.CreateDirectory(DataFolder);
        Clock = new FakeClock(start ?? DefaultStart);
        Engine = Engine.Start(new EngineOptions { Clock = Clock, DataFolder = DataFolder });
        GlobalRandom.Seed(seed);
        SortKeys.Seed(seed);
    }

    public Engine Engine { get; }

    public FakeClock Clock { get; }

    public string DataFolder { get; }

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

    public void Dispose()
    {
        if (Engine.IsRunning && Engine.Current == Engine)
            Engine.Quit();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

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
