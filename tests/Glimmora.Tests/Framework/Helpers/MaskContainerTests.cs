/*
 * Checks the layer masks that the shared container hands out, comparing them with bits built from
 * the layer names. A host is created for each case and disposed after it.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class MaskContainerTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only team 0 faces Team1. Any other number, such as 5, gets the mask of Team0.
    /// </summary>
    [Theory]
    [InlineData(0, "Character_Team1")]
    [InlineData(1, "Character_Team0")]
    [InlineData(5, "Character_Team0")]
    public void Another_team_is_the_mask_of_the_other_characters_layer(int team, string layer)
    {
        // A layer name gives a bit position, and shifting 1 by it gives the mask.
        Assert.Equal(1 << PhysicsLayers.NameToLayer(layer), MaskContainer.I.AnotherTeam(team));
    }

    [Fact]
    public void Props_and_edges_combine_the_two_map_layers()
    {
        var masks = MaskContainer.I;
        Assert.Equal(masks.Props | masks.Edges, masks.PropsAndEdges);
        Assert.NotEqual(0, masks.Props & (1 << PhysicsLayers.NameToLayer("Map_Props")));
        Assert.NotEqual(masks.Team0, masks.Team1);
    }
}
