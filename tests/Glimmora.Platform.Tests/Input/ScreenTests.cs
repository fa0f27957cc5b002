/*
 * Checks that Screen converts between pixels and viewport units in both directions by dividing or
 * multiplying by the screen size set just before.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;

namespace Glimmora.Platform.Tests.Input;

public sealed class ScreenTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// On 540 by 960, pixel (270, 240) gives 270/540 = 0.5 and 240/960 = 0.25. The last row lies
    /// off the screen and is not clamped: -80/800 = -0.1 and 660/600 = 1.1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 0)]
    [InlineData(540, 960, 540, 960, 1, 1)]
    [InlineData(540, 960, 270, 240, 0.5, 0.25)]
    [InlineData(800, 600, 200, 600, 0.25, 1)]
    [InlineData(800, 600, -80, 660, -0.1, 1.1)]
    public void Pixels_and_viewport_units_convert_both_ways(int width, int height, float px, float py, float vx, float vy)
    {
        Screen.SetSize(width, height);

        var viewport = Screen.ToViewport(new Vector2(px, py));
        var pixels = Screen.FromViewport(new Vector2(vx, vy));

        Assert.Equal(vx, viewport.X, 5);
        Assert.Equal(vy, viewport.Y, 5);
        Assert.Equal(px, pixels.X, 3);
        Assert.Equal(py, pixels.Y, 3);
    }
}
