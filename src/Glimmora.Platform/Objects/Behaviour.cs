using System.Collections;
using Glimmora.Platform.Routines;

namespace Glimmora.Platform.Objects;

/// <summary>
/// A component with the engine's hooks. Inactive objects and disabled behaviours get no per-frame, step or
/// late hooks; wake runs once (when created active, else at first activation) and start once before the first
/// per-frame hook.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Hooks of one kind run by this order (lower first), then by creation order.</summary>
    public virtual int HookOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsAwake || !Object.ActiveInHierarchy || IsDestroyed)
                return;
            if (value)
                Object.World.Enable(this);
            else
                OnDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && Object.ActiveInHierarchy;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>How many of the routines started on this behaviour are still running.</summary>
    internal int RunningRoutines { get; set; }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a frame routine on this behaviour; its first step runs at once. Null when the object is inactive.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Object.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Object.World.Routines.Stop(routine);

    /// <summary>Stops the routine started with this enumerator, if it still runs on this behaviour.</summary>
    public void StopRoutine(IEnumerator? routine) => Object.World.Routines.Stop(this, routine);

    public void StopAllRoutines() => Object.World.Routines.StopAll(this);
}
