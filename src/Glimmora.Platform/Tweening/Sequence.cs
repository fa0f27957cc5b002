namespace Glimmora.Platform.Tweening;

/// <summary>
/// A handle to a timeline of tweens, nested sequences and callbacks. Build it in the call that creates it:
/// it starts playing at the next update, and cannot change after that. Tweens placed in it are driven and
/// controlled only through it.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly SequenceTween? core;
    private readonly int version;

    private Sequence(SequenceTween sequence) => (core, version) = (sequence, sequence.Version);

    public bool IsActive => Live is not null;

    TweenCore? ITweenHandle.Live => Live;

    private SequenceTween? Live => core is not null && core.Version == version ? core : null;

    public static Sequence Create() => new(Tweens.Current.Create<SequenceTween>());

    /// <summary>Places a tween (or sequence) at the end of the timeline.</summary>
    public Sequence Append<T>(T tween) where T : struct, ITweenHandle => Place(tween, static (s, t) => s.Append(t));

    /// <summary>Places a tween at the same time as the one placed last.</summary>
    public Sequence Join<T>(T tween) where T : struct, ITweenHandle => Place(tween, static (s, t) => s.Join(t));

    /// <summary>Places a tween at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert<T>(float time, T tween) where T : struct, ITweenHandle
    {
        if (Live is { } sequence && tween.Live is { } child)
            sequence.Insert(time, child);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        Live?.InsertCallback(time, callback);
        return this;
    }

    private Sequence Place<T>(T tween, Action<SequenceTween, TweenCore> place) where T : struct, ITweenHandle
    {
        if (Live is { } sequence && tween.Live is { } child)
            place(sequence, child);
        return this;
    }
}
