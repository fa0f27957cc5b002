using Glimmora.Content.Art;
using Glimmora.Desktop;
using Raylib_cs;
using Color = Glimmora.Platform.Rendering.Color;

namespace Glimmora.Tests.Desktop;

public sealed class StackedSpritesTests
{
    private static readonly SpriteRecipe HalfClear = new("half_clear", 2, 2, SpriteShape.Rect(0, 0, 2, 2, new Color(1f, 1f, 1f, 0.5f)));

    // A pile grows a particle at a time: asked once, every depth is painted off the frame thread and placed in one
    // go, each with the alpha of that many layers of the one picture (never layers stacked on an earlier stack).
    [Fact]
    public void The_first_ask_paints_every_depth_at_once_off_the_frame_thread()
    {
        var placed = new List<SpriteImage>();
        var stacks = new StackedSprites(image =>
        {
            placed.Add(image);
            return new SpriteRegion(new Texture2D { Id = (uint)placed.Count }, 0f, 0f, 1f, 1f);
        });

        Assert.False(stacks.TryGet(HalfClear, 3, out _));
        Assert.Empty(placed);
        Assert.True(SpinWait.SpinUntil(() => stacks.TryGet(HalfClear, 3, out _), TimeSpan.FromSeconds(10)));

        Assert.Equal(StackedSprites.MostLayers - 1, placed.Count);
        var alphas = placed.Select(image => image.Pixel(1, 1).A).ToArray();
        Assert.Equal(128, SpritePainter.Paint(HalfClear).Pixel(1, 1).A);
        Assert.Equal([192, 223, 239, 247, 251, 253, 254], alphas.Select(a => (int)a));
        for (var depth = 2; depth <= StackedSprites.MostLayers; depth++)
        {
            Assert.True(stacks.TryGet(HalfClear, depth, out var region));
            Assert.Equal((uint)(depth - 1), region.Texture.Id);
        }
        Assert.Equal(StackedSprites.MostLayers - 1, placed.Count);
    }
}
