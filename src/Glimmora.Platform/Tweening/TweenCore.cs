using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// The pooled state behind a tween or sequence handle: settings, timing over delay and loops, callbacks and
/// control. Killing it changes its version, so every handle taken before goes inert at once.
/// </summary>
internal abstract class TweenCore
{
    // Double, so sixty frames of 1/60 s add up to a full second.
    private double elapsed;
    private bool started;

    internal int Version { get; private set; }

    internal bool IsLive { get; private set; }

    internal Tweens Owner { get; private set; } = null!;

    /// <summary>Held in one of the manager's lists, which then returns it to the pool itself.</summary>
    internal bool Listed { get; set; }

    /// <summary>The sequence this tween was placed in; such a tween is driven and controlled only through it.</summary>
    internal SequenceTween? Parent { get; set; }

    internal bool Started => started;

    internal float Delay { get; set; }

    internal float DurationOrSpeed { get; set; }

    internal bool SpeedBased { get; set; }

    /// <summary>Loop count, -1 for endless.</summary>
    internal int Loops { get; set; }

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal float Overshoot { get; set; }

    internal float Period { get; set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal TweenUpdate UpdateType { get; set; }

    internal object? Target { get; set; }

    internal Action? OnStart { get; set; }

    internal Action? OnUpdate { get; set; }

    internal Action? OnComplete { get; set; }

    /// <summary>One loop's length, fixed when the tween starts.</summary>
    protected float Duration { get; private set; }

    /// <summary>One loop's length as planned before the start (what a sequence lays out by).</summary>
    internal virtual float PlannedDuration => DurationOrSpeed;

    /// <summary>Delay plus every loop, an endless tween counted once: the room it takes in a sequence.</summary>
    internal float NestedLength => Delay + PlannedDuration * NestedLoops;

    protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>The distance of a speed-based tween, valid once its start value is captured.</summary>
    protected virtual float Distance => 0f;

    private int NestedLoops => Loops < 0 ? 1 : Loops;

    internal void Activate(Tweens owner)
    {
        Owner = owner;
        IsLive = true;
        Parent = null;
        (Delay, DurationOrSpeed, SpeedBased, Loops, LoopType) = (0f, 0f, false, 1, LoopType.Restart);
        (Ease, Overshoot, Period, CustomEase) = (DefaultEase, EaseCurves.DefaultOvershoot, 0f, null);
        (UpdateType, Target, OnStart, OnUpdate, OnComplete) = (TweenUpdate.Normal, null, null, null, null);
        (elapsed, started, Duration) = (0d, false, 0f);
    }

    /// <summary>One update of a free tween: delay, start, value, update callback, and completion at the end.</summary>
    internal void Advance(float delta)
    {
        if (IsTargetDestroyed())
        {
            Kill();
            return;
        }
        elapsed += delta;
        if (!started && !TryBegin((float)elapsed))
            return;
        var time = (float)(elapsed - Delay);
        if (Loops >= 0 && time >= Duration * Loops)
            Finish(Loops - 1);
        else
            Progress(time);
    }

    /// <summary>Places a tween of a sequence at <paramref name="local"/> seconds after its insert time.</summary>
    internal void SeekNested(float local)
    {
        if (IsTargetDestroyed() || (!started && !TryBegin(local)))
            return;
        var time = MathF.Max(0f, local - Delay);
        if (time >= Duration * NestedLoops)
            RenderLoopEnd(NestedLoops - 1);
        else
            Goto(time);
        Invoke(OnUpdate);
    }

    /// <summary>Jumps to the end (an endless tween to the end of its current loop), raises completion and dies.</summary>
    internal void Complete()
    {
        if (!IsLive || Parent is not null || (!started && !TryBegin(float.PositiveInfinity)))
            return;
        RenderLoopEnd(Loops >= 0 ? Loops - 1 : CurrentLoop());
        if (!IsLive)
            return;
        Invoke(OnComplete);
        Kill();
    }

    /// <summary>Stops where it stands, with no callback.</summary>
    internal void Kill()
    {
        if (!IsLive)
            return;
        IsLive = false;
        Version++;
        OnKilled();
    }

    internal void RaiseComplete() => Invoke(OnComplete);

    /// <summary>Drops what the tween refers to before it goes back to the pool.</summary>
    internal virtual void Clear()
    {
        Target = null;
        OnStart = OnUpdate = OnComplete = null;
        CustomEase = null;
        Parent = null;
    }

    /// <summary>Captures the start value; runs once, when the delay has passed.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at <paramref name="eased"/> progress through loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop, bool backwards);

    protected virtual void OnKilled()
    {
    }

    private bool TryBegin(float time)
    {
        if (time < Delay)
            return false;
        started = true;
        Capture();
        Duration = SpeedBased && Parent is null ? SpeedDuration() : PlannedDuration;
        Invoke(OnStart);
        return IsLive;
    }

    private float SpeedDuration() => DurationOrSpeed > 0f ? Distance / DurationOrSpeed : 0f;

    private void Progress(float time)
    {
        Goto(time);
        if (IsLive)
            Invoke(OnUpdate);
    }

    private void Finish(int lastLoop)
    {
        RenderLoopEnd(lastLoop);
        if (IsLive)
            Invoke(OnUpdate);
        if (IsLive)
            Invoke(OnComplete);
        Kill();
    }

    private int CurrentLoop() => Duration > 0f ? (int)(MathF.Max(0f, (float)(elapsed - Delay)) / Duration) : 0;

    private void Goto(float time)
    {
        if (Duration <= 0f)
        {
            RenderLoopEnd(0);
            return;
        }
        var loop = (int)(time / Duration);
        if (Loops >= 0 && loop >= NestedLoops)
            loop = NestedLoops - 1;
        Render(loop, (time - loop * Duration) / Duration);
    }

    private void RenderLoopEnd(int loop) => Render(loop, 1f);

    private void Render(int loop, float fraction)
    {
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        if (backwards)
            fraction = 1f - fraction;
        Apply(CustomEase?.Invoke(fraction) ?? EaseCurves.Evaluate(Ease, fraction, Overshoot, Period), loop, backwards);
    }

    private void Invoke(Action? callback) => callback?.Invoke();

    private bool IsTargetDestroyed() => Target switch
    {
        Component component => !component.IsAlive,
        SceneObject sceneObject => !sceneObject.IsAlive,
        Transform transform => !transform.Object.IsAlive,
        _ => false,
    };
}
