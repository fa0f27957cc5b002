/*
 * Covers a set of unrelated scene helpers: pinning a rect to a viewport point, renumbering and
 * listing particle systems, and filling a noise grid. Each test builds its own objects and calls
 * one helper directly.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using RectExtensions = Nubrick.Helpers.RectExtensions;
using Nubrick.Helpers;
using Nubrick.Optimization.ParticleSystemOptimization;

namespace Glimmora.Tests.Framework.Views;

public sealed class SceneUtilitiesTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Pinning_to_a_viewport_point_sets_both_anchors_and_the_anchored_position_to_it()
    {
        var rect = new SceneObject("label").AddComponent<RectTransform>();

        // Called by its class: the UI toolkit has a method of the same name that zeroes the anchored position.
        RectExtensions.SetViewportPosition(rect, new Vector2(0.25f, 0.75f));

        Assert.Equal((new Vector2(0.25f, 0.75f), new Vector2(0.25f, 0.75f), new Vector2(0.25f, 0.75f)),
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 1 }, new[] { -1, 0, 2 })]
    [InlineData(new[] { 5 }, new[] { 0 })]
    [InlineData(new[] { 3, 1, 3, 1 }, new[] { 1, -1, 2, 0 })]
    public void Renumbering_gives_each_old_order_consecutive_numbers_in_list_order(int[] before, int[] after)
    {
        var systems = before.Select((order, i) => System(order, $"fx{i}")).ToList();

        // Lower old orders come first, and systems that shared an order follow each other as in
        // the list. For 3, 1, 3, 1 the two 1s become -1 and 0, and the two 3s become 1 and 2.
        // Numbers can skip between groups: 0, 0, 1 gives -1, 0 and then 2.
        ParticleSystemOptimizer.OptimizeLayers(systems);

        Assert.Equal(after, systems.Select(s => s.Look.SortingOrder));
    }

    [Fact]
    public void Listing_an_effect_finds_it_and_every_system_below_it_inactive_ones_included()
    {
        var root = System(0, "root");
        var child = new SceneObject("spark", root.Transform);
        child.AddComponent<ParticleSystem>();
        // A search limited to active objects would miss this child.
        child.SetActive(false);

        Assert.Equal(["root", "spark"], ParticleSystemOptimizer.GetAllParticleSystems(root).Select(s => s.Name));
    }

    [Fact]
    public void Noise_grids_start_at_random_places_and_cell_zero_is_the_noise_at_the_offset()
    {
        var first = new PerlinNoiseGrid(8, 4, 3f);
        var second = new PerlinNoiseGrid(8, 4, 3f);

        Assert.NotEqual(first.offset, second.offset);
        // The factor 3 applies to the shorter side and the longer one grows in proportion, 3 * 8 /
        // 4 = 6. Both axes then cover 0.75 noise units per cell, so the pattern is not stretched.
        Assert.Equal(new Vector2(6f, 3f), first.scale);
        // Cell zero adds nothing to the offset, so its value can be worked out here without
        // repeating the grid's own steps.
        Assert.Equal(PerlinNoise.Noise(first.offset.X, first.offset.Y), first[0, 0]);
        Assert.InRange(first[7, 3], 0f, 1f);
    }

    private static ParticleSystem System(int order, string name)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.Look.SortingOrder = order;
        return system;
    }
}
