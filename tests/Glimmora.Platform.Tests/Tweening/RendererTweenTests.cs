/*
 * Checks color tweens on a sprite's rim property and on the two ends of a line. Each test first
 * plays a tween to its end, then starts another and kills it through the renderer, which shows
 * that the renderer counts as the tween's target.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class RendererTweenTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rim_flash_yoyos_the_alpha_alone_and_killing_by_the_renderer_stops_it()
    {
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SetColor(Renderer.RimColorProperty, new Color(1f, 0.5f, 0f, 0f));
        var peak = 0f;
        // Two loops of 0.3 s are 36 frames, so the 40 stepped below cover the way up and back. The
        // peak has to be caught in OnUpdate, because the alpha is 0 again at the end.
        sprite.TweenColorAlpha(Renderer.RimColorProperty, 1f, 0.3f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnUpdate(() => peak = MathF.Max(peak, sprite.GetColor(Renderer.RimColorProperty).A));
        host.Step(40);

        Assert.True(peak > 0.9f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), sprite.GetColor(Renderer.RimColorProperty));

        sprite.TweenColorAlpha(Renderer.RimColorProperty, 1f, 1f);
        host.Step(5);
        // A count of 1 also shows that the finished flash above is no longer found under the
        // sprite.
        Assert.Equal(1, Tween.KillAll(sprite));
    }

    [Fact]
    public void A_line_blends_both_ends_together_and_is_killed_by_the_line()
    {
        var line = new SceneObject("bolt").AddComponent<LineRenderer>();
        var done = false;
        line.TweenColors(Color.Clear, Color.White, 0.3f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Read before a frame has been stepped: the line must show the first color at once.
        Assert.Equal(Color.Clear, line.EndColor);
        // Half of the 18 frames that 0.3 s take, hence an alpha near 0.5; the 12 frames stepped
        // later go past the end.
        host.Step(9);
        Assert.Equal(line.StartColor, line.EndColor);
        Assert.InRange(line.StartColor.A, 0.4f, 0.6f);
        host.Step(12);
        Assert.True(done);
        Assert.Equal(Color.White, line.EndColor);

        line.TweenColors(Color.White, Color.Clear, 1f);
        host.Step(3);
        Assert.Equal(1, Tween.KillAll(line));
        var frozen = line.StartColor;
        host.Step(10);
        Assert.Equal(frozen, line.StartColor);
    }
}
