/*
 * Checks reading and writing colours as hex text, and interpolation between them.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00ff0080", 0f, 1f, 0f, 0.5019608f)]
    [InlineData("3366CC", 0.2f, 0.4f, 0.8f, 1f)]
    [InlineData(" #FFFFFF00 ", 1f, 1f, 1f, 0f)]
    public void Hex_text_reads_as_rgba(string hex, float r, float g, float b, float a)
    {
        // Each pair of digits is divided by 255: 33 is 51 / 255 = 0.2 and 80 is 128 / 255 =
        // 0.5019608. Without a fourth pair alpha is 1.
        Assert.Equal(new Color(r, g, b, a), Color.Parse(hex));
        Assert.Equal(Color.Parse(hex), Color.Parse(Color.Parse(hex).ToHex()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#+F0000")]
    public void Malformed_hex_is_refused(string? hex)
    {
        Assert.False(Color.TryParse(hex, out _));
        // Null is tried only with TryParse.
        if (hex is not null)
            Assert.Throws<FormatException>(() => Color.Parse(hex));
    }

    [Fact]
    public void Lerp_clamps_and_hex_clamps_out_of_range_channels()
    {
        // A factor of 2 counts as 1, giving the end colour rather than overshooting it.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        Assert.Equal("#FF0000FF", new Color(2f, -1f, 0f).ToHex());
    }
}
