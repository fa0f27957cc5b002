using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Loop;

/// <summary>
/// The frame loop and the owner of every engine facility. One engine runs at a time, on one thread; the
/// desktop program and the test host both drive it through <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    private const int MaxFixedStepsPerFrame = 5;
    private const float CannotKeepUpWarningInterval = 15f;
    private const int SmoothedFrames = 8;

    private static Engine? current;

    private readonly SortedList<(FramePhase Phase, int Order, int Seq), Action> systems = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly float[] recentDeltas = new float[SmoothedFrames];
    private readonly SynchronizationContext? previousContext;
    private double scaledTime;
    private double unscaledTime;
    private double fixedAccumulator;
    private double fixedTime;
    private float lastCannotKeepUpWarning = float.NegativeInfinity;
    private int systemSeq;

    static Engine()
    {
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Exception("Unobserved task failure", e.Exception);
            e.SetObserved();
        };
    }

    private Engine(EngineOptions options)
    {
        Options = options;
        Clock = options.Clock;
        Scenes = new SceneManager();
        Routines = new RoutineScheduler();
        Objects = new ObjectWorld(Scenes, Routines);
        Scenes.Attach(Objects);
        Context = new FrameSynchronizationContext();
        TaskWaits = new TaskWaits();
        previousContext = SynchronizationContext.Current;
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => current is not null;

    public EngineOptions Options { get; }

    public IClock Clock { get; }

    public ObjectWorld Objects { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public FrameSynchronizationContext Context { get; }

    /// <summary>True from the start of <see cref="Quit"/>: survivors are being torn down.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised at quit before any object is destroyed.</summary>
    public event Action Quitting = static () => { };

    internal TaskWaits TaskWaits { get; }

    /// <summary>Starts an engine on the calling thread, which becomes the loop thread.</summary>
    public static Engine Start(EngineOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("An engine is already running; quit it first.");
        var engine = new Engine(options);
        current = engine;
        Time.Reset();
        Clocks.Current = options.Clock;
        // Every run draws differently; tests reseed with fixed values.
        Random.GlobalRandom.Seed(unchecked((int)options.Clock.TickCountMilliseconds));
        ObjectWorld.MakeCurrent(engine.Objects);
        SynchronizationContext.SetSynchronizationContext(engine.Context);
        Facilities.Install(engine);
        return engine;
    }

    /// <summary>Registers the per-engine state of a facility (a tween manager, the physics world, the store).</summary>
    public void AddService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The facility registered as <typeparamref name="T"/>; fails clearly when it was never installed.</summary>
    public T Service<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The engine has no {typeof(T).Name}.");

    /// <summary>The facility registered as <typeparamref name="T"/>, or null.</summary>
    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Adds a platform system to a phase of every frame; lower orders run first.</summary>
    public void AddSystem(FramePhase phase, Action tick, int order = 0) => systems.Add((phase, order, systemSeq++), tick);

    /// <summary>
    /// One frame, always in this order: input; fixed steps for the accumulated scaled time (physics hooks, then
    /// fixed systems); start and per-frame hooks; routines; task continuations; animators; late hooks; tweens;
    /// end-of-frame routines, the destroy queue, a pending scene switch and the store flush. Drawing, on the
    /// desktop, follows. Fixed steps come before per-frame hooks so that what the game reads in a frame has
    /// already been moved and hit-tested.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        BeginFrame(unscaledDelta);
        RunSystems(FramePhase.Input);
        RunFixedSteps();
        Objects.RunStarts();
        Objects.RunUpdates();
        Routines.ResumeAll();
        Context.Pump();
        TaskWaits.Pump();
        RunSystems(FramePhase.Animation);
        Objects.RunLateUpdates();
        RunSystems(FramePhase.Tween);
        Routines.ResumeEndOfFrame();
        Objects.FlushDestroyQueue();
        Scenes.ProcessPendingSwitch();
        Objects.FlushDestroyQueue();
        RunSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Ends the run: the quit event, then every object destroyed with its hooks, then the engine released.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        try
        {
            Quitting();
        }
        catch (Exception exception)
        {
            Log.Exception("Quit handler", exception);
        }
        Scenes.DestroyAll();
        Objects.FlushDestroyQueue();
        Routines.StopEverything();
        TaskWaits.CancelAll();
        RunSystems(FramePhase.EndOfFrame);
        SynchronizationContext.SetSynchronizationContext(previousContext);
        ObjectWorld.MakeCurrent(null);
        current = null;
    }

    private void BeginFrame(float unscaledDelta)
    {
        Time.ApplyPendingTimeScale();
        var unscaled = System.Math.Clamp(unscaledDelta, 0f, Time.MaxUnscaledDelta);
        var scaled = unscaled * Time.FrameTimeScale;
        unscaledTime += unscaled;
        scaledTime += scaled;
        fixedAccumulator += scaled;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = scaled;
        Time.UnscaledTimeSinceStart = (float)unscaledTime;
        Time.TimeSinceStart = (float)scaledTime;
        recentDeltas[Time.FrameCount % SmoothedFrames] = scaled;
        Time.SmoothDeltaTime = SmoothedDelta();
    }

    private float SmoothedDelta()
    {
        var frames = System.Math.Min(Time.FrameCount, SmoothedFrames);
        var sum = 0f;
        for (var i = 0; i < SmoothedFrames; i++)
            sum += recentDeltas[i];
        return sum / frames;
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            fixedTime += Time.FixedDeltaTime;
            steps++;
            RunFixedStep();
        }
        if (fixedAccumulator >= Time.FixedDeltaTime)
            DropBacklog();
    }

    private void RunFixedStep()
    {
        var (frameDelta, frameTime) = (Time.DeltaTime, Time.TimeSinceStart);
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        Time.TimeSinceStart = (float)fixedTime;
        Objects.RunFixedUpdates();
        RunSystems(FramePhase.FixedStep);
        Time.InFixedStep = false;
        Time.DeltaTime = frameDelta;
        Time.TimeSinceStart = frameTime;
    }

    private void DropBacklog()
    {
        fixedAccumulator = 0;
        if (Time.UnscaledTimeSinceStart - lastCannotKeepUpWarning < CannotKeepUpWarningInterval)
            return;
        lastCannotKeepUpWarning = Time.UnscaledTimeSinceStart;
        Log.Warning("Physics cannot keep up: dropping fixed steps beyond 5 per frame.");
    }

    private void RunSystems(FramePhase phase)
    {
        var keys = systems.Keys;
        var values = systems.Values;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Phase != phase)
                continue;
            try
            {
                values[i]();
            }
            catch (Exception exception)
            {
                Log.Exception($"{phase} system", exception);
            }
        }
    }
}
