using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Tweening;

/// <summary>
/// The engine's tween manager: owns every running tween and sequence, updates them in the tween phase
/// (scaled, then unscaled) and fixed-step ones in every fixed step, and pools them. A tween created during
/// a frame waits for the next update pass of its clock, so nothing runs inside the call that creates it.
/// </summary>
public sealed class Tweens
{
    private readonly List<TweenCore> active = [];
    private readonly List<TweenCore> pending = [];
    private readonly Dictionary<Type, Stack<TweenCore>> pools = [];
    private Tweens()
    {
    }

    /// <summary>The tween manager of the running engine.</summary>
    public static Tweens Current => Engine.Current.Service<Tweens>();

    /// <summary>Where shakes draw their directions, a value in [0, 1]: the engine's global random unless replaced.</summary>
    public Func<float> RandomValue { get; set; } = static () => Random.GlobalRandom.Value;

    /// <summary>Running tweens and sequences, not counting those inside sequences.</summary>
    public int ActiveCount => CountLive(active) + CountLive(pending);

    /// <summary>Kills every tween of <paramref name="target"/> where it stands; returns how many.</summary>
    public int KillAll(object target) => ForTarget(target, complete: false);

    /// <summary>Completes every tween of <paramref name="target"/>, raising their completions; returns how many.</summary>
    public int CompleteAll(object target) => ForTarget(target, complete: true);

    internal static void Install(Engine engine)
    {
        var tweens = new Tweens();
        engine.AddService(tweens);
        engine.AddSystem(FramePhase.FixedStep, tweens.UpdateFixedStep);
        engine.AddSystem(FramePhase.Tween, tweens.UpdateFrame);
    }

    internal T Create<T>() where T : TweenCore, new()
    {
        var tween = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Activate(this);
        tween.Listed = true;
        pending.Add(tween);
        return tween;
    }

    /// <summary>Returns a dead tween to its pool, unless a list still holds it and will return it when it lets go.</summary>
    internal void Recycle(TweenCore tween)
    {
        if (tween.Listed)
            return;
        tween.Clear();
        var type = tween.GetType();
        if (!pools.TryGetValue(type, out var pool))
            pools[type] = pool = new Stack<TweenCore>();
        pool.Push(tween);
    }

    private void UpdateFrame()
    {
        Admit(fixedStep: false);
        Run(TweenUpdate.Normal, Time.DeltaTime);
        Run(TweenUpdate.Unscaled, Time.UnscaledDeltaTime);
        Compact(active);
    }

    private void UpdateFixedStep()
    {
        Admit(fixedStep: true);
        Run(TweenUpdate.Fixed, Time.DeltaTime);
        Compact(active);
    }

    // Moves the tweens created since the last pass of this clock into the running list.
    private void Admit(bool fixedStep)
    {
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var tween = pending[i];
            if (!tween.IsLive || tween.Parent is not null)
                Release(tween);
            else if ((tween.UpdateType == TweenUpdate.Fixed) == fixedStep)
                active.Add(tween);
            else
                pending[kept++] = tween;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private void Run(TweenUpdate clock, float delta)
    {
        // Tweens created by callbacks go to the pending list, so this count stays valid.
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsLive && tween.Parent is null && tween.UpdateType == clock)
                Advance(tween, delta);
        }
    }

    private static void Advance(TweenCore tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception exception)
        {
            Log.Exception("Tween update", exception);
            tween.Kill();
        }
    }

    private void Compact(List<TweenCore> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.IsLive && tween.Parent is null)
                list[kept++] = tween;
            else
                Release(tween);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void Release(TweenCore tween)
    {
        // A tween inside a sequence goes back to the pool with its sequence.
        tween.Listed = false;
        if (!tween.IsLive && tween.Parent is null)
            Recycle(tween);
    }

    private int ForTarget(object target, bool complete) =>
        ForTarget(active, target, complete) + ForTarget(pending, target, complete);

    private static int ForTarget(List<TweenCore> list, object target, bool complete)
    {
        var count = 0;
        var end = list.Count;
        for (var i = 0; i < end; i++)
        {
            var tween = list[i];
            if (!tween.IsLive || tween.Parent is not null || !ReferenceEquals(tween.Target, target))
                continue;
            count++;
            if (complete)
                tween.Complete();
            else
                tween.Kill();
        }
        return count;
    }

    private static int CountLive(List<TweenCore> list)
    {
        var count = 0;
        foreach (var tween in list)
            if (tween.IsLive && tween.Parent is null)
                count++;
        return count;
    }
}
