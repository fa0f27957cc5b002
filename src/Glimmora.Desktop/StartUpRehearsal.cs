using Glimmora.Content;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Desktop;

/// <summary>
/// A launch with no record of the last one's compiling (the first in its data folder) would compile the code of the
/// data load, the main scene's boot and the first room on the frame thread as it reaches them, after the start-up
/// screen's fixed wait. While the window opens and that wait runs, the rehearsal plays the same start once on a
/// thread of its own: headless, on an engine of its own with a throwaway data folder, a clock that moves with its
/// frames and a silent log, and then throws it all away. The frame thread finds most of that code compiled. A
/// rehearsal that fails costs nothing but its time.
/// </summary>
public sealed class StartUpRehearsal : IDisposable
{
    // Three seconds of its own time: through the start-up screen, the boot and the first room, to its cover gone. Played
    // on into the room, it gained nothing measurable and, on a machine of few cores, ran into the first seconds of play.
    private const int Frames = 180;
    private const float FrameDelta = 1f / 60f;

    private readonly CancellationTokenSource stop = new();
    private readonly TaskCompletionSource<string> played = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread thread;
    private readonly string scratch;

    private StartUpRehearsal(string scratch)
    {
        this.scratch = scratch;
        thread = new Thread(Run) { IsBackground = true, Name = "start-up rehearsal", Priority = ThreadPriority.BelowNormal };
        // Without the starter's context, so no engine of the starting flow is taken for the rehearsal's own.
        thread.UnsafeStart();
    }

    /// <summary>Ends with the name of the scene the rehearsal was in when it stopped, or with what stopped it.</summary>
    public Task<string> Played => played.Task;

    /// <summary>
    /// Starts a rehearsal when <paramref name="dataFolder"/> holds no record of a launch; null otherwise. Its throwaway
    /// data folder goes in <paramref name="scratch"/>, the system's temporary folder unless told.
    /// </summary>
    public static StartUpRehearsal? BeginUnlessRecorded(string dataFolder, string? scratch = null) =>
        File.Exists(Path.Combine(dataFolder, StartUpProfile.FileName)) ? null : new StartUpRehearsal(scratch ?? Path.GetTempPath());

    private void Run()
    {
        var folder = RehearsalFolders.NewPath(scratch);
        try
        {
            var scene = Play(folder);
            RehearsalFolders.Remove(folder);
            played.SetResult(scene);
        }
        // Whatever stopped it, the real start compiles the rest as it goes; one line says so, so a rehearsal broken by
        // a content change does not go unnoticed.
        catch (Exception e)
        {
            RehearsalFolders.Remove(folder);
            Log.Warning($"The start-up rehearsal stopped early ({e.GetType().Name}: {e.Message}); this launch compiles as it goes.");
            played.SetException(e);
        }
    }

    private string Play(string folder)
    {
        Directory.CreateDirectory(folder);
        var clock = new FakeClock(DateTime.Now);
        var engine = Engine.Start(new EngineOptions { Clock = clock, DataFolder = folder, Silent = true });
        try
        {
            GameLaunch.Prepare(engine);
            GameLaunch.Open(engine);
            for (var i = 0; i < Frames && !stop.IsCancellationRequested; i++)
            {
                clock.Advance(TimeSpan.FromSeconds(FrameDelta));
                engine.Frame(FrameDelta);
            }
            return engine.Scenes.ActiveScene.Name;
        }
        finally
        {
            engine.Quit();
        }
    }

    /// <summary>Stops the rehearsal where it is and waits for its engine to quit.</summary>
    public void Dispose()
    {
        stop.Cancel();
        thread.Join();
        stop.Dispose();
    }
}
