using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Loop;

/// <summary>
/// The frame loop and the owner of every engine facility and of all state behind the static faces (time,
/// input, random, the log's subscribers, <see cref="EngineLocal{T}"/> values). An engine runs on the thread
/// that drives it through <see cref="Frame"/>; <see cref="Current"/> is the engine of the calling flow, so
/// tests can run engines side by side while the desktop program runs its one.
/// </summary>
public sealed class Engine
{
    private const int SmoothedFrames = 8;

    // The engine follows the flow that started it (and the tasks that flow starts), not the process.
    private static readonly AsyncLocal<Engine?> current = new();

    private readonly SortedList<(FramePhase Phase, int Order, int Seq), Action> systems = [];
    private readonly Dictionary<Type, object> services = [];
    private object?[] slots = new object?[EngineSlots.Count + 16];
    private readonly float[] recentDeltas = new float[SmoothedFrames];
    private readonly SynchronizationContext? previousContext;
    private double scaledTime;
    private double unscaledTime;
    private double fixedAccumulator;
    private double fixedTime;
    private readonly FixedStepBound stepBound;
    private bool toldOfSlowSteps;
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
        stepBound = new FixedStepBound(Clock);
        Scenes = new SceneManager();
        Routines = new RoutineScheduler(Times);
        Objects = new ObjectWorld(Scenes, Routines);
        Scenes.Attach(Objects);
        Context = new FrameSynchronizationContext();
        TaskWaits = new TaskWaits();
        previousContext = SynchronizationContext.Current;
    }

    public static Engine Current => current.Value ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The engine of the calling flow, or null.</summary>
    public static Engine? TryCurrent => current.Value;

    public static bool IsRunning => current.Value is not null;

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

    internal TimeState Times { get; } = new();

    /// <summary>Starts an engine on the calling thread, which becomes the loop thread.</summary>
    public static Engine Start(EngineOptions options)
    {
        if (current.Value is not null)
            throw new InvalidOperationException("An engine is already running; quit it first.");
        var engine = new Engine(options);
        current.Value = engine;
        // Every run draws differently; tests reseed with fixed values.
        Random.GlobalRandom.Seed(unchecked((int)options.Clock.TickCountMilliseconds));
        SynchronizationContext.SetSynchronizationContext(engine.Context);
        Facilities.Install(engine);
        return engine;
    }

    /// <summary>
    /// Makes this running engine the calling flow's own, on the calling thread: for a test host kept across the rows
    /// of a test class, each of which the test runner starts in a flow of its own. One flow drives it at a time.
    /// </summary>
    public void Resume()
    {
        if (IsQuitting)
            throw new InvalidOperationException("The engine has quit; it cannot be resumed.");
        current.Value = this;
        SynchronizationContext.SetSynchronizationContext(Context);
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

    internal object? Slot(int index) => index < slots.Length ? slots[index] : null;

    internal void SetSlot(int index, object? value)
    {
        if (index >= slots.Length)
            Array.Resize(ref slots, System.Math.Max(index + 1, slots.Length * 2));
        slots[index] = value;
    }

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
        // A host may end its engine from another flow than the one that started it (a test's teardown):
        // the quit hooks reach this engine's globals either way.
        var outer = current.Value;
        current.Value = this;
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
        Array.Clear(slots);
        current.Value = outer == this ? null : outer;
    }

    private void BeginFrame(float unscaledDelta)
    {
        var times = Times;
        times.FrameTimeScale = times.PendingTimeScale;
        var unscaled = System.Math.Clamp(unscaledDelta, 0f, Time.MaxUnscaledDelta);
        var scaled = unscaled * times.FrameTimeScale;
        unscaledTime += unscaled;
        scaledTime += scaled;
        fixedAccumulator += scaled;
        times.FrameCount++;
        times.UnscaledDeltaTime = unscaled;
        times.DeltaTime = scaled;
        times.UnscaledTimeSinceStart = (float)unscaledTime;
        times.TimeSinceStart = (float)scaledTime;
        recentDeltas[times.FrameCount % SmoothedFrames] = scaled;
        times.SmoothDeltaTime = SmoothedDelta();
    }

    private float SmoothedDelta()
    {
        var frames = System.Math.Min(Times.FrameCount, SmoothedFrames);
        var sum = 0f;
        for (var i = 0; i < SmoothedFrames; i++)
            sum += recentDeltas[i];
        return sum / frames;
    }

    private void RunFixedSteps()
    {
        var (steps, allowed) = (0, stepBound.Allowed);
        stepBound.Begin();
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < allowed)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            fixedTime += Time.FixedDeltaTime;
            steps++;
            RunFixedStep();
        }
        stepBound.End(steps);
        if (fixedAccumulator >= Time.FixedDeltaTime)
            DropBacklog(boundByCost: allowed < FixedStepBound.MaxStepsPerFrame);
    }

    private void RunFixedStep()
    {
        var times = Times;
        var (frameDelta, frameTime) = (times.DeltaTime, times.TimeSinceStart);
        times.InFixedStep = true;
        times.DeltaTime = Time.FixedDeltaTime;
        times.TimeSinceStart = (float)fixedTime;
        Objects.RunFixedUpdates();
        RunSystems(FramePhase.FixedStep);
        times.InFixedStep = false;
        times.DeltaTime = frameDelta;
        times.TimeSinceStart = frameTime;
    }

    // The time the steps could not keep up with is let go: the game slows down rather than catching up. A lone
    // long frame (a load, a first use) is a hitch, not physics falling behind, and frames behind a cover (run
    // unpaced) are expected to be slow: both drop it silently.
    private void DropBacklog(bool boundByCost)
    {
        fixedAccumulator = 0;
        if (toldOfSlowSteps || !boundByCost || Times.TargetFrameRate <= 0)
            return;
        toldOfSlowSteps = true;
        Log.Warning("Physics cannot keep up: a frame now runs only the fixed steps the last ones left time for (at most 5), so the game slows down.");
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
