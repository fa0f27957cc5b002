/*
 * Checks the shortcuts that keep world drawing cheap against the error each may cause on screen.
 * Trails are thinned to a few band points, draws too faint to show are skipped, rings get pieces
 * by their size in pixels, and bursts are capped per effect. The first three are plain
 * calculations; only the burst test needs a host, because it makes its effects from registered
 * templates.
 */
using System.Numerics;
using Glimmora.Desktop;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Desktop;

public sealed class WorldDrawingBudgetTests
{
    private const float Lifetime = 0.5f;

    // A bullet's wake, oldest spark first: straight, bent once at a wall, and waving.
    [Theory]
    [InlineData("straight", 22, 1)]
    [InlineData("bounced", 22, 2)]
    [InlineData("waving", 22, 11)]
    [InlineData("straight", ParticleView.MaxParticles, 1)]
    [InlineData("bounced", ParticleView.MaxParticles, 2)]
    public void A_trail_s_band_passes_by_every_spark_in_few_stretches(string wake, int sparks, int mostStretches)
    {
        var path = Wake(wake, sparks);
        const float tolerance = 0.05f;
        var points = new List<int> { 0 };
        // Next is given the last chosen spark and returns the index where the stretch from it
        // ends. The walk finishes only if that index grows each time and reaches the last spark.
        while (points[^1] < path.Length - 1)
            points.Add(TrailBand.Next(path, points[^1], Lifetime, tolerance));

        Assert.InRange(points.Count - 1, 1, mostStretches);
        // The number of stretches is also bounded by the trail's lifetime, however many sparks lie
        // on it.
        Assert.True(points.Count - 1 <= Lifetime * TrailBand.PointsPerSecond);
        for (var s = 1; s < points.Count; s++)
            for (var i = points[s - 1]; i <= points[s]; i++)
                Assert.True(DistanceToSegment(path[i], path[points[s - 1]], path[points[s]]) <= tolerance, $"spark {i} of the {wake} wake is off the band");
    }

    // Only what would be drawn with an alpha byte of 0 is left out: it changes no pixel, and the faintest that does still shows.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f / 255f, false)]
    [InlineData(0.51f / 255f, true)]
    [InlineData(1f / 255f, true)]
    [InlineData(1f, true)]
    public void A_draw_is_left_out_only_when_it_would_change_no_pixel(float alpha, bool shows)
    {
        // Shows must switch exactly where the conversion to bytes does: 0.5/255 still becomes 0,
        // while 0.51/255 becomes at least 1.
        Assert.Equal(shows, ColorBytes.Shows(alpha));
        Assert.Equal(shows, ColorBytes.From(new Color(1f, 0.5f, 0.2f, alpha)).A > 0);
    }

    /// <summary>
    /// Sparks 0.26 wide and 0.52 apart leave gaps, so the band is fainter (0.2) than one spark's
    /// 0.5. At 0.13 apart they overlap and it is denser (0.66).
    /// </summary>
    [Theory]
    [InlineData(0.26f, 0.52f, 0.5f, 0.2f)]
    [InlineData(0.26f, 0.13f, 0.5f, 0.66f)]
    public void A_band_carries_the_colour_its_sparks_laid_on_the_path(float size, float spacing, float alpha, float opacity) =>
        Assert.Equal(opacity, TrailBand.Opacity(alpha, TrailBand.Layers(size, spacing)), 2);

    [Theory]
    [InlineData(0f, 8)]
    [InlineData(3f, 8)]
    [InlineData(25f, 19)]
    [InlineData(400f, 40)]
    public void A_ring_has_as_many_pieces_as_its_size_on_screen_needs(float radiusPixels, int segments)
    {
        // A radius of 25 pixels needs 19 pieces, which stray 0.34 pixels from the curve; 18 would
        // stray 0.38. The count stays between 8 and 40.
        Assert.Equal(segments, WorldQuads.RingSegments(radiusPixels));
        // Where the count is not capped, no piece falls more than a third of a pixel inside the curve.
        if (segments is > 8 and < 40)
            Assert.True(radiusPixels * (1f - MathF.Cos(MathF.PI / segments)) <= 0.35f);
    }

    [Fact]
    public void Past_its_share_an_effect_s_oldest_bursts_are_left_out_and_other_effects_keep_theirs()
    {
        using var host = new GameHost();
        var templates = host.Engine.Service<TemplateRegistry>();
        templates.Register("hit", root =>
        {
            var burst = root.AddComponent<ParticleSystem>();
            burst.EmissionRate = 0f;
            burst.Bursts.Add(new ParticleBurst(0f, 12));
        });
        templates.Register("flame", root => root.AddComponent<ParticleSystem>());
        // Both kinds get 40 more than one share, so a cap that applied to them would show.
        var hits = Enumerable.Range(0, BurstBudget.PerKind + 40).Select(_ => templates.Instantiate("hit").GetComponent<ParticleSystem>()!).ToArray();
        var flames = Enumerable.Range(0, BurstBudget.PerKind + 40).Select(_ => templates.Instantiate("flame").GetComponent<ParticleSystem>()!).ToArray();
        var budget = new BurstBudget();

        budget.Begin();
        // The newest hits are asked about first, and admission goes by order of asking, so the 40
        // refused are the oldest.
        var drawnHits = hits.Reverse().Where(budget.Admits).ToArray();
        var drawnFlames = flames.Where(budget.Admits).Count();

        Assert.Equal(hits.Reverse().Take(BurstBudget.PerKind), drawnHits);
        Assert.Equal(flames.Length, drawnFlames);
        // Begin opens a new count: the oldest hit, refused a moment ago, is admitted again.
        budget.Begin();
        Assert.True(budget.Admits(hits[0]));
    }

    private static Vector3[] Wake(string wake, int count) =>
        [.. Enumerable.Range(0, count).Select(i => wake switch
        {
            "straight" => new Vector3(i * 0.28f, 0.6f, 0f),
            "bounced" => i < count / 2 ? new Vector3(i * 0.28f, 0.6f, 0f) : new Vector3((count / 2) * 0.28f, 0.6f, (i - count / 2) * 0.28f),
            _ => new Vector3(i * 0.28f, 0.6f, 0.6f * MathF.Sin(i * 0.25f)),
        })];

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        // The clamp keeps the nearest point between the ends, and the floor on the squared length
        // avoids dividing by zero when a and b coincide.
        var t = Math.Clamp(Vector3.Dot(point - a, along) / MathF.Max(along.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.Distance(point, a + along * t);
    }
}
