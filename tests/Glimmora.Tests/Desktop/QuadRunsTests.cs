using Glimmora.Desktop;
using Raylib_cs;

namespace Glimmora.Tests.Desktop;

public sealed class QuadRunsTests
{
    // Pieces on textures 1 1 2 2 2 1 3 3, drawn in stretches cut where the ground's picture is taken or an upload is
    // full: every piece is drawn once, in order, with its own texture, however the cuts fall on the runs, and no draw
    // call is empty.
    [Theory]
    [InlineData(new[] { 8 })]
    [InlineData(new[] { 3, 8 })]
    [InlineData(new[] { 2, 5, 8 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 0, 4, 4, 8 })]
    public void Stretches_draw_every_piece_once_in_order_with_its_texture(int[] cuts)
    {
        uint[] textures = [1, 1, 2, 2, 2, 1, 3, 3];
        var runs = new QuadRuns();
        foreach (var id in textures)
            runs.Add(new Texture2D { Id = id });

        var drawn = new List<uint>();
        var start = 0;
        foreach (var end in cuts)
        {
            foreach (var (texture, from, to) in runs.Between(start, end))
            {
                Assert.Equal(drawn.Count, from);
                Assert.True(to > from, "an empty draw call");
                drawn.AddRange(Enumerable.Repeat(texture.Id, to - from));
            }
            start = end;
        }

        Assert.Equal(textures, drawn);
    }

    [Fact]
    public void A_new_frame_starts_with_no_pieces()
    {
        var runs = new QuadRuns();
        runs.Add(new Texture2D { Id = 1 });
        runs.Clear();
        runs.Add(new Texture2D { Id = 2 });

        var (texture, from, to) = Assert.Single(Slices(runs, 0, runs.Pieces));
        Assert.Equal((2u, 0, 1), (texture.Id, from, to));
    }

    private static List<(Texture2D, int, int)> Slices(QuadRuns runs, int start, int end)
    {
        var slices = new List<(Texture2D, int, int)>();
        foreach (var slice in runs.Between(start, end))
            slices.Add(slice);
        return slices;
    }
}
