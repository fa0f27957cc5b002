namespace Glimmora.Platform.Tweening;

/// <summary>A tween of one value from where it stands at the start to an end, through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where T : struct
    where TMath : ITweenMath<T>
{
    private Func<T> getter = null!;
    private Action<T> setter = null!;
    private T start;
    private T end;
    private T change;

    protected override float Distance => TMath.Distance(start, end);

    internal void Setup(Func<T> read, Action<T> write, T target, float duration)
    {
        (getter, setter, end, DurationOrSpeed) = (read, write, target, duration);
    }

    internal override void Clear()
    {
        base.Clear();
        getter = null!;
        setter = null!;
    }

    protected override void Capture()
    {
        start = getter();
        change = TMath.Delta(start, end);
    }

    protected override void Apply(float eased, int loop, bool backwards)
    {
        var value = TMath.Lerp(start, end, eased);
        setter(LoopType == LoopType.Incremental && loop > 0 ? TMath.Shift(value, change, loop) : value);
    }
}
