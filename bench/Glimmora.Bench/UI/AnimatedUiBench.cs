using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dependencies.Nubrick.UI.LayoutGroups;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;

namespace Glimmora.Bench.UI;

/// <summary>
/// The draw-free cost and allocations of one frame of a UI of 200 widgets in a flexible grid, each with a
/// running tween (an endless yoyo of its scale, half of them on real time as window animations run).
/// </summary>
[MemoryDiagnoser]
public class AnimatedUiBench
{
    private const int Widgets = 200;

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var area = new SceneObject("Grid", canvas.Transform).AddComponent<RectTransform>();
        (area.AnchorMin, area.AnchorMax, area.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        area.Object.AddComponent<FlexibleGridLayout>().fitType = FitType.Uniform;
        for (var i = 0; i < Widgets; i++)
            AddWidget(area, i);
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWith200RunningTweens() => host.Step();

    private static void AddWidget(RectTransform area, int index)
    {
        var widget = new SceneObject($"Widget{index}", area.Transform);
        widget.AddComponent<Image>().Sprite = "button";
        widget.AddComponent<Button>().AddClickListener(static () => { });
        widget.Transform.TweenLocalScale(new Vector3(0.9f), 0.5f + index % 7 * 0.1f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(index % 2 == 0 ? TweenUpdate.Normal : TweenUpdate.Unscaled);
    }
}
