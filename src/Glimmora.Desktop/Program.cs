using System.Runtime;
using System.Runtime.InteropServices;
using Data;
using Glimmora.Content;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Input;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;

namespace Glimmora.Desktop;

public static class Program
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    public static int Main(string[] args)
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        if (!CommandLine.TryParse(args, out var options, out var error))
            return RefuseUsage(error);
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        return Run(options);
    }

    private static int Run(DesktopOptions options)
    {
        Log.ConsoleOutput = true;
        // The reader's first look at a data shape costs more than reading the file; taken on a spare core from the
        // very start, the frame thread finds those looks already made, from the window's title on.
        _ = Task.Run(() => Json.Prepare(StartUpReads.Shapes));
        // Reaching the display takes a while too; the window waits for the answer only right before it opens.
        var display = Task.Run(DisplayCheck.Problem);
        var folder = DataFolder.ResolveDefault(options.DataDirectory);
        // A sample or a single room starts differently; its record would only mislead the game's next start.
        var game = options.Sample is null && options.Room is null;
        using var rehearsal = game ? StartUpRehearsal.BeginUnlessRecorded(folder) : null;
        if (game)
        {
            StartUpProfile.Begin(folder);
            // A rehearsal killed with its launch leaves its folder behind; the game's next launch clears it away.
            _ = Task.Run(() => RehearsalFolders.RemoveLeftovers(Path.GetTempPath()));
        }
        var engine = Engine.Start(new EngineOptions { DataFolder = folder });
        // Content registers on a spare core while the display is checked and the window opens; the frame thread
        // touches the engine again only once that is done.
        Task? prepared = null;
        try
        {
            var title = WindowTitle.NameVersion();
            prepared = Task.Run(() => GameLaunch.Prepare(engine));
            return Play(engine, prepared, display, options, title);
        }
        finally
        {
            // The engine quits only once its content is in (or failed to be), whichever way the launch ended.
            if (prepared is not null)
                Task.WaitAny(prepared);
            engine.Quit();
        }
    }

    private static int Play(Engine engine, Task prepared, Task<string> display, DesktopOptions options, string title)
    {
        // A name that leads nowhere is a usage error, found before any window opens.
        if (options.Sample is not null || options.Room is not null)
        {
            prepared.GetAwaiter().GetResult();
            if (!GameLaunch.TryCheck(engine, options.Sample, options.Room, out var error))
                return RefuseUsage(error);
        }
        if (display.GetAwaiter().GetResult() is { Length: > 0 } problem)
        {
            Console.Error.WriteLine($"glimmora: {problem}");
            return Failed;
        }
        using var window = DesktopWindow.Open(options, title);
        if (window is null)
            return Failed;
        prepared.GetAwaiter().GetResult();
        using var quit = QuitOnSignal(window, PosixSignal.SIGTERM);
        using var interrupt = QuitOnSignal(window, PosixSignal.SIGINT);
        using var quickClicks = X11QuickClicks.TryOpen();
        ConnectDevices(engine, quickClicks, options.Verbose);
        GameLaunch.Open(engine, options.Sample, options.Room, options.Developer);
        return window.Run(engine.Frame) ? 0 : Failed;
    }

    // A terminate or Ctrl+C quits as closing the window does, so the saves and the analytics are written whole.
    private static PosixSignalRegistration QuitOnSignal(DesktopWindow window, PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.RequestClose();
        });

    private static int RefuseUsage(string error)
    {
        Console.Error.WriteLine($"glimmora: {error}");
        Console.Error.Write(CommandLine.Usage);
        return BadUsage;
    }

    private static void ConnectDevices(Engine engine, X11QuickClicks? quickClicks, bool verbose)
    {
        engine.Service<InputSystem>().SetDevice(new RaylibInputDevice(quickClicks));
        var audio = new RaylibAudioBackend(verbose);
        if (engine.Service<AudioSystem>().SetBackend(audio))
            engine.AddSystem(FramePhase.EndOfFrame, audio.Update);
        ConnectServices(engine);
    }

    // The local stand-ins of the advertising network (its video drawn by the overlay), the analytics service
    // (writing "analytics.jsonl") and the social SDK; store pages open in the browser.
    private static void ConnectServices(Engine engine)
    {
        var services = ServiceDevices.Current;
        var ads = new LocalAdNetwork();
        ads.Script.ConsentDialogApplies = true;
        AdOverlay.Attach(ads);
        services.Ads = ads;
        services.Analytics = new FileAnalyticsClient(PersistentData.Folder, engine.Clock);
        services.Social = new LocalSocialSdk();
        services.Urls = new SystemUrlDevice(services.Settings.Text("storePageUrl"));
    }
}
