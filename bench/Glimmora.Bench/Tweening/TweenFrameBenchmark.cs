/*
 * Measures one engine step while 200 endless tweens run. Setup starts them in five kinds of 40
 * each, chosen by index, and steps ten frames so that the measured ones don't include starting
 * them. Float tweens write to their own slot of a shared array, which must exist before the first
 * one starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace Glimmora.Bench.Tweening;

/// <summary>
/// One headless frame with 200 running tweens: transform moves, scales and turns, float tweens, unscaled
/// fades and looping sequences. Allocated bytes per frame should stay at zero.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int TweenCount = 200;

    private GameHost host = null!;
    private float[] values = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        values = new float[TweenCount];
        for (var i = 0; i < TweenCount; i++)
            Start(i);
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private void Start(int i)
    {
        var node = new SceneObject($"node {i}").Transform;
        var index = i;
        var tween = (i % 5) switch
        {
            0 => node.TweenLocalPosition(new Vector3(i, 1f, 2f), 1f),
            1 => node.TweenLocalScale(new Vector3(2f), 0.7f).SetEase(Ease.OutBack),
            2 => node.TweenLocalRotationBy(new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear),
            3 => Tween.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetUpdate(TweenUpdate.Unscaled),
            _ => Tween.To(() => values[index], v => values[index] = v, 3f, 0.8f).SetEase(Ease.OutElastic, 1.70158f, 0f),
        };
        // An index ending in 9 also falls in the last switch case (9 % 5 is 4), so the 20
        // sequences all wrap elastic float tweens. Each waits 0.1 s and sets its slot back to 0
        // before looping.
        if (i % 10 == 9)
            Sequence.Create().Append(tween).AppendInterval(0.1f).AppendCallback(() => values[index] = 0f).SetLoops(-1);
        else
            tween.SetLoops(-1, LoopType.Yoyo);
    }
}
