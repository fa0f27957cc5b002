/*
 * Checks the two-way lookup between physics layer names and indexes, and what it gives for names
 * and indexes that are not known.
 */
using Glimmora.Platform.Physics;

namespace Glimmora.Platform.Tests.Physics;

public sealed class PhysicsLayersTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Map_Props", 1)]
    [InlineData("Map_Edges", 2)]
    [InlineData("Character_Team0", 3)]
    [InlineData("Character_Team1", 4)]
    [InlineData("Bullet_Team0", 5)]
    [InlineData("Bullet_Team1", 6)]
    [InlineData("Mines", 10)]
    public void Known_names_map_to_their_fixed_index_and_back(string name, int index)
    {
        Assert.Equal(index, PhysicsLayers.NameToLayer(name));
        Assert.Equal(name, PhysicsLayers.LayerToName(index));
    }

    [Theory]
    [InlineData("Bullet_Team2")]
    [InlineData("map_props")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_names_give_minus_one_whose_mask_is_the_unused_bit31(string? name)
    {
        var layer = PhysicsLayers.NameToLayer(name);

        Assert.Equal(-1, layer);
        // C# uses the low five bits of an int's shift count, so shifting by -1 shifts by 31, and
        // the mask of an unknown name has bit 31 alone.
        Assert.Equal(1 << 31, 1 << layer);
        Assert.Equal(string.Empty, PhysicsLayers.LayerToName(31));
    }

    /// <summary>
    /// 20 is a valid bit index without a name; -1 and 32 lie outside 0 to 31.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    [InlineData(32)]
    public void Unnamed_or_out_of_range_indexes_have_no_name(int layer) =>
        Assert.Equal(string.Empty, PhysicsLayers.LayerToName(layer));
}
