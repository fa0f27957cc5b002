using Glimmora.Desktop;

namespace Glimmora.Tests.Desktop;

public sealed class FrameCacheTests
{
    // A pooled effect's particles must start afresh when it comes back, not show where it was last drawn.
    [Fact]
    public void An_entry_left_out_of_a_drawn_frame_is_told_so_when_asked_again()
    {
        var cache = new FrameCache<object, List<int>>(() => []);
        var effect = new object();

        var first = cache.Get(effect, out var missed);
        Assert.True(missed);
        cache.EndFrame();
        Assert.Same(first, cache.Get(effect, out missed));
        Assert.False(missed);
        Assert.Same(first, cache.Get(effect, out missed));
        Assert.False(missed);

        cache.EndFrame();
        cache.EndFrame();
        Assert.Same(first, cache.Get(effect, out missed));
        Assert.True(missed);
    }
}
